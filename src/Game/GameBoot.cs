using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel;

/// <summary>The game's entry for hosts (the App, the test harness, the bench): registers content and scenes.</summary>
public static class GameBoot
{
    /// <summary>The name of the start-up scene.</summary>
    public const string StartupScene = Core.StartupScene.Name;

    /// <summary>Registers the game's context, scenes and resources in a new world; returns the scene to load first.</summary>
    public static string Configure(World world, HostContext context)
    {
        world.AddSystem(new GameContext(context));
        Core.StartupScene.Register(world);
        RoomScenes.Register(world);
        return StartupScene;
    }
}
