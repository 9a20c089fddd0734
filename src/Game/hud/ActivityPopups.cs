namespace Quorvel.HUD;

/// <summary>
/// Makes the popups each room menu owns: by default the menu's own <see cref="RoomMenuPopups"/>; a test may set
/// <see cref="Maker"/> to record what the menus ask.
/// </summary>
public static class ActivityPopups
{
    private static Func<IActivityPopups> maker = () => new RoomMenuPopups();

    /// <summary>Makes one menu's set of popups; setting null restores the default.</summary>
    public static Func<IActivityPopups> Maker
    {
        get => maker;
        set => maker = value ?? (() => new RoomMenuPopups());
    }

    /// <summary>A new set of popups for one menu.</summary>
    public static IActivityPopups Create() => maker();
}
