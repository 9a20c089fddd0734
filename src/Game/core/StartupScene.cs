using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Core;

/// <summary>
/// The start-up scene: one root object, kept across scene loads, with the root component first, then the state
/// machine and every manager. The order of the managers here is their registration order.
/// </summary>
public static class StartupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Startup";

    /// <summary>The root object's name.</summary>
    public const string RootName = "GameEngine";

    /// <summary>Registers the scene in a world.</summary>
    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var root = world.CreateObject(RootName);
        world.DontDestroyOnLoad(root);
        root.AddComponent<GameEngine>();
        root.AddComponent<GameStateManager>();
        root.AddComponent<UserDataManager>();
        root.AddComponent<SettingsGlobalsManager>();
        root.AddComponent<VersionManager>();
        root.AddComponent<LocalizationManager>();
        root.AddComponent<GUIManager>();
        root.AddComponent<AdsManager>();
        root.AddComponent<BackendManager>();
        root.AddComponent<AnalyticsManager>();
        root.AddComponent<HealthDataManager>();
        root.AddComponent<ParticlesManager>().entries = Content.ParticleEffects.Entries(world);
        root.AddComponent<SocialManager>();
        root.AddComponent<SoundManager>();
        root.AddComponent<StatsManager>();
        // The weights are fixed before the player manager restores the body, whose events the HUD turns into weights.
        root.AddComponent<FitnessManager>();
        // The challenge counters begin before the player manager restores the body, so the closed time reaches them.
        root.AddComponent<ChallengeManager>();
        root.AddComponent<PlayerManager>();
        root.AddComponent<AchievementManager>();
        root.AddComponent<ActivityManager>();
        root.AddComponent<CoinsItemsManager>();
        root.AddComponent<FoodItemsManager>();
        root.AddComponent<IncentivesManager>();
        root.AddComponent<InventoryManager>();
        root.AddComponent<PowerupItemsManager>();
        root.AddComponent<TipManager>();
        root.AddComponent<TutorialManager>();
        root.AddComponent<WardrobeItemsManager>();
        root.AddComponent<Body.SpecialAnimationManager>();
        // The notification manager registers last, after setting up its channel.
        root.AddComponent<NotificationManager>();
    }
}
