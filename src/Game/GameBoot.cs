using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;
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
        // A host (or a test) may bring its own backend; otherwise the embedded service opens in the data folder. It opens
        // first, so a folder it cannot use is refused before anything else touches it.
        if (world.GetSystem<BackendConnection>() is null) world.AddSystem(BackendConnection.OpenLocal(world, context.DataFolder));
        Content.GameArt.Install();
        world.AddSystem(new GameContext(context));
        Core.StartupScene.Register(world);
        Content.CharacterContent.Register(world);
        Content.GUICamerasTemplate.Register(world);
        Content.Ads.AdCardTemplate.Register(world);
        Content.GameServices.LeaderboardScreenTemplate.Register(world);
        Content.CollectParticleTemplates.Register(world);
        Content.ItemContent.Register(world);
        Content.Popups.PopupContent.Register(world);
        Content.HUDContent.Register(world);
        Content.HUDRoomContent.Register(world);
        Content.SoundContent.Register(world);
        Content.ParticleEffects.Register(world);
        Body.AnimatorGameLink.Install(world);
        DebugConsoleSetup.Install(world);
        return StartupScene;
    }
}
