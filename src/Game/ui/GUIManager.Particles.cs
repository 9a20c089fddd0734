using System.Collections;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;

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
    public const string CoinFlightSound = "FX/coin_animation 01 Coins";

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

    /// <summary>The icon template of a resource; coins for a resource without its own.</summary>
    public static string CollectTemplatePath(Resource.ResourceType type) => type switch
    {
        Resource.ResourceType.FOOD => UIPaths.CollectFoodFX,
        Resource.ResourceType.STAMINA => UIPaths.CollectStaminaFX,
        Resource.ResourceType.XP => UIPaths.CollectXpFX,
        Resource.ResourceType.WEIGHT => UIPaths.CollectWeightFX,
        _ => UIPaths.CollectCoinsFX,
    };

    private void SpawnFromPlayer(IStatusBarsView bars, Resource.ResourceType type, int quantity)
    {
        var path = CollectTemplatePath(type);
        var count = Math.Clamp(quantity, 1, MaxParticles);
        var template = World.Resources.Exists(path) ? World.Resources.Load<Template>(path) : null;
        if (template is null)
        {
            Log.Error("[GUIManager] Could not load a resource  path {0}", path);
            return;
        }
        var mainCamera = World.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        var hud = Camera2D?.GetComponent<UICamera>();
        if (mainCamera is null || hud is null)
        {
            Log.Warning("[GUIManager] no {0} camera for the reward icons", mainCamera is null ? "main" : "HUD");
            return;
        }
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
