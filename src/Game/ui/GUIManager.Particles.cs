using System.Collections;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.Content;

namespace Quorvel.UI;

public sealed partial class GUIManager
{
    /// <summary>Spread of the reward icons around the character, divided by the main camera's field of view.</summary>
    public const float kMoveFactor = 20f;

    /// <summary>Most icons one flight spawns.</summary>
    public const int MaxParticles = 20;

    /// <summary>Game seconds from the start of a flight to its completion.</summary>
    public const float FlightSeconds = 3f;

    /// <summary>The sound of coins taking off.</summary>
    public const string CoinFlightSound = SoundPaths.CoinAnimation01Coins;

    /// <summary>The status bars' view the reward icons fly into; null while the status bars do not exist.</summary>
    public IStatusBarsView? StatusBarsView { get; set; }

    /// <summary>
    /// Flies up to 20 icons of a resource from the character into its status-bar icon (only while the status bars are
    /// shown), then, 3 s of game time after the call, runs the completion, whether or not icons flew.
    /// </summary>
    public void CollectParticlesFromPlayer(Resource.ResourceType type, int quantity, Action? onSpendParticlesDone)
    {
        if (StatusBarsView is { IsShown: true } bars) SpawnFromPlayer(bars, type, quantity);
        if (onSpendParticlesDone is not null) StartRoutine(InvokeAfter(FlightSeconds, onSpendParticlesDone));
    }

    /// <summary>Game seconds from the start of a flight from a world point to its completion.</summary>
    public const float WorldFlightSeconds = 2f;

    /// <summary>
    /// Flies up to 20 icons of a resource from a point of the scene into its status-bar icon (only while the status
    /// bars are shown), then, 2 s of game time after the call, runs the completion.
    /// </summary>
    public void CollectParticlesFromWorld(Resource.ResourceType type, Vector3 positionOrigin, int quantity, Action? onSpendParticlesDone)
    {
        if (StatusBarsView is { IsShown: true } bars) SpawnFromWorld(bars, type, positionOrigin, quantity);
        if (onSpendParticlesDone is not null) StartRoutine(InvokeAfter(WorldFlightSeconds, onSpendParticlesDone));
    }

    /// <summary>Flies up to 20 icons of a resource from a point of the UI into its status-bar icon.</summary>
    public void CollectParticlesFromUI(Resource.ResourceType type, Vector3 positionOrigin, int quantity)
    {
        if (StatusBarsView is not { } bars || LoadCollectTemplate(type, quantity, out var count) is not { } template) return;
        var spread = UISpreadShareOfScreen * (UIRoot.IsAlive() ? UIRoot.ActiveHeight : 1280);
        for (var i = 0; i < count; i++)
        {
            var icon = UITools.AddChild(bars.SceneObject, template);
            var origin = positionOrigin + new Vector3(Spread(spread), Spread(spread), 0f);
            icon?.GetComponent<CollectParticle>()?.InitCollect(bars, origin, CollectParticle.kScaleFactor, type);
        }
        if (type == Resource.ResourceType.COINS) SoundManager.Existing?.PlayUI(CoinFlightSound);
    }

    /// <summary>
    /// Flies up to 20 icons of a resource out of a UI icon to an object, on the top layer, in about <paramref name="time"/>
    /// game seconds, then runs the completion after that time.
    /// </summary>
    public void SpendParticlesToUI(Resource.ResourceType type, SceneObject icon, SceneObject positionEnd, int quantity, float time, Action? onSpendParticlesDone)
    {
        if (LoadCollectTemplate(type, quantity, out var count) is { } template)
        {
            var topLayer = Layers.NameToLayer("TopHUD");
            icon.SetLayerRecursively(topLayer);
            for (var i = 0; i < count; i++)
            {
                if (UITools.AddChild(icon, template) is not { } flying) continue;
                flying.SetLayerRecursively(topLayer);
                flying.GetComponent<CollectParticle>()?.InitSpend(icon.Transform, positionEnd.Transform.Position, type, time);
            }
        }
        if (onSpendParticlesDone is not null) StartRoutine(InvokeAfter(time, onSpendParticlesDone));
    }

    /// <summary>
    /// Flies up to 20 icons of a resource out of its status-bar icon to a point, on the top layer, in about
    /// <paramref name="time"/> game seconds, then runs the completion after that time.
    /// </summary>
    public void SpendParticlesToUI(Resource.ResourceType type, Vector3 positionEnd, int quantity, float time, Action? onSpendParticlesDone)
    {
        if (StatusBarsView is { } bars && LoadCollectTemplate(type, quantity, out var count) is { } template)
        {
            var topLayer = Layers.NameToLayer("TopHUD");
            for (var i = 0; i < count; i++)
            {
                if (UITools.AddChild(bars.SceneObject, template) is not { } flying) continue;
                flying.SetLayerRecursively(topLayer);
                flying.GetComponent<CollectParticle>()?.InitSpend(bars, positionEnd, type, time);
            }
        }
        if (onSpendParticlesDone is not null) StartRoutine(InvokeAfter(time, onSpendParticlesDone));
    }

    // How far around a UI point the icons of a flight from the UI start, as a share of the UI's height.
    private const float UISpreadShareOfScreen = 0.05f;

    /// <summary>The icon template of a resource; coins for a resource without its own.</summary>
    public static string CollectTemplatePath(Resource.ResourceType type) => type switch
    {
        Resource.ResourceType.FOOD => UIPaths.CollectFoodFX,
        Resource.ResourceType.STAMINA => UIPaths.CollectStaminaFX,
        Resource.ResourceType.XP => UIPaths.CollectXpFX,
        Resource.ResourceType.WEIGHT => UIPaths.CollectWeightFX,
        _ => UIPaths.CollectCoinsFX,
    };

    // The template of a flight's icons and how many fly (1 to 20); null, with the error, when it cannot be loaded.
    private Template? LoadCollectTemplate(Resource.ResourceType type, int quantity, out int count)
    {
        var path = CollectTemplatePath(type);
        count = Math.Clamp(quantity, 1, MaxParticles);
        var template = World.Resources.Exists(path) ? World.Resources.Load<Template>(path) : null;
        if (template is null) Log.Error("[GUIManager] Could not load a resource  path {0}", path);
        return template;
    }

    private void SpawnFromWorld(IStatusBarsView bars, Resource.ResourceType type, Vector3 positionOrigin, int quantity)
    {
        if (LoadCollectTemplate(type, quantity, out var count) is not { } template) return;
        if (FlightCameras() is not var (mainCamera, hud)) return;
        var f = mainCamera.FieldOfView;
        var viewport = mainCamera.WorldToViewportPoint(positionOrigin);
        for (var i = 0; i < count; i++)
        {
            var icon = UITools.AddChild(bars.SceneObject, template);
            if (icon is null) continue;
            var dx = Spread(kMoveFactor / f);
            var dy = Spread(kMoveFactor / f);
            var origin = hud.ViewportToWorld(new Vector3(viewport.X + dx, viewport.Y + dy, 0f));
            icon.GetComponent<CollectParticle>()?.InitCollect(bars, origin, f, type);
        }
        if (type == Resource.ResourceType.COINS) PlayFX(CoinFlightSound);
    }

    // The main 3D camera the flight's origin is seen by and the HUD camera its icons are placed with.
    private (Camera Main, UICamera Hud)? FlightCameras()
    {
        var mainCamera = World.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        var hud = Camera2D?.GetComponent<UICamera>();
        if (mainCamera is not null && hud is not null) return (mainCamera, hud);
        Log.Warning("[GUIManager] no {0} camera for the reward icons", mainCamera is null ? "main" : "HUD");
        return null;
    }

    private void SpawnFromPlayer(IStatusBarsView bars, Resource.ResourceType type, int quantity)
    {
        if (LoadCollectTemplate(type, quantity, out var count) is not { } template) return;
        if (FlightCameras() is not var (mainCamera, hud)) return;
        var f = mainCamera.FieldOfView;
        var anchor = Player.Existing?.CameraPosition() ?? Vector3.Zero;
        var viewport = mainCamera.WorldToViewportPoint(anchor);
        for (var i = 0; i < count; i++)
        {
            var icon = UITools.AddChild(bars.SceneObject, template);
            if (icon is null) continue;
            var dy = Spread(kMoveFactor / 2f / f);
            var dx = Spread(kMoveFactor / f);
            var origin = hud.ViewportToWorld(new Vector3(viewport.X + dx, viewport.Y + dy, 0f));
            icon.GetComponent<CollectParticle>()?.InitCollect(bars, origin, f, type);
        }
        if (type == Resource.ResourceType.COINS) PlayFX(CoinFlightSound);
    }

    private static float Spread(float half) => (Random.Shared.NextSingle() * 2f - 1f) * half;

    private static IEnumerator InvokeAfter(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private static void PlayFX(string path) => SoundManager.Existing?.PlayFX(path);
}
