namespace Quorvel.Activities;

/// <summary>The room services in use; tests and later subsystems put their own in.</summary>
public static class RoomServices
{
    private static IRoomServices? current;

    /// <summary>The services in use: the defaults until someone sets others (null puts the defaults back).</summary>
    public static IRoomServices Current
    {
        get => current ??= new DefaultRoomServices();
        set => current = value;
    }
}
