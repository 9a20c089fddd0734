namespace Quorvel.HUD;

/// <summary>
/// Makes the popups each room menu owns. Until the unlock, upgrade and no-coins popups are built, the maker gives a
/// stand-in that says so once and shows nothing; their owner sets <see cref="Maker"/> when they land.
/// </summary>
public static class ActivityPopups
{
    private static Func<IActivityPopups> maker = () => new MissingActivityPopups();

    /// <summary>Makes one menu's set of popups; setting null restores the stand-in.</summary>
    public static Func<IActivityPopups> Maker
    {
        get => maker;
        set => maker = value ?? (() => new MissingActivityPopups());
    }

    /// <summary>A new set of popups for one menu.</summary>
    public static IActivityPopups Create() => maker();
}
