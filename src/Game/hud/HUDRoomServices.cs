namespace Quorvel.HUD;

/// <summary>Holds the room HUDs' link to the room states and the tutorial chain; tests put their own in.</summary>
public static class HUDRoomServices
{
    private static IHUDRoomServices current = new DefaultHUDRoomServices();

    /// <summary>The services in use; setting null restores the default.</summary>
    public static IHUDRoomServices Current
    {
        get => current;
        set => current = value ?? new DefaultHUDRoomServices();
    }
}
