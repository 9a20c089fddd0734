namespace Quorvel.Body;

/// <summary>Holds the body's link to the other subsystems; until they wire theirs, an unwired stand-in answers.</summary>
public static class BodyServices
{
    private static IBodyServices current = new UnwiredBodyServices();

    /// <summary>The services in use; setting null restores the unwired stand-in.</summary>
    public static IBodyServices Current
    {
        get => current;
        set => current = value ?? new UnwiredBodyServices();
    }
}
