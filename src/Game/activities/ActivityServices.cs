namespace Quorvel.Activities;

/// <summary>Holds the activities' link to the other subsystems; by default the game's own managers and screens.</summary>
public static class ActivityServices
{
    private static IActivityServices current = new DefaultActivityServices();

    /// <summary>The services in use; setting null restores the default.</summary>
    public static IActivityServices Current
    {
        get => current;
        set => current = value ?? new DefaultActivityServices();
    }
}
