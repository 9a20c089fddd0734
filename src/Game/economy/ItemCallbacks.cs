using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>Delivers an item operation's outcome the way backend answers arrive: on the main thread, in a later frame.</summary>
internal static class ItemCallbacks
{
    /// <summary>Runs the action through the running world's main-thread queue, or at once without a world.</summary>
    public static void Later(Action action)
    {
        if (World.CurrentOrNull is { } world) world.MainThread.Post(action);
        else action();
    }
}
