namespace Quorvel.Body;

/// <summary>Holds the body's link to the other subsystems; by default the game's own managers and screens.</summary>
public static class BodyServices
{
    private static IBodyServices current = new DefaultBodyServices();

    /// <summary>The services in use; setting null restores the default.</summary>
    public static IBodyServices Current
    {
        get => current;
        set => current = value ?? new DefaultBodyServices();
    }
}
