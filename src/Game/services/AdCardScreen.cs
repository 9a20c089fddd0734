using Quorvel.Content.Ads;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>Shows the ads stand-in's cards as views over the whole game, under the top UI camera.</summary>
public sealed class AdCardScreen : IAdScreen
{
    private readonly World world;

    /// <summary>A screen in a world.</summary>
    public AdCardScreen(World world) => this.world = world;

    /// <summary>The card on screen, or null.</summary>
    public AdCardViewPresenter? Current { get; private set; }

    /// <inheritdoc />
    public bool Show(AdKind kind, Action<bool> closed)
    {
        if (Current.IsAlive() || GUIManager.Existing is not { } gui) return false;
        var view = gui.InstantiatePrefabInsideUIHierarchy(world.Resources.Load<Template>(AdCardTemplate.Path), GUIManager.CameraType.TopHUDCamera, forceLayer: true);
        var card = view?.GetComponent<AdCardViewPresenter>();
        if (card is null)
        {
            if (view is not null) world.Destroy(view);
            return false;
        }
        Current = card;
        // An interstitial takes the whole screen as a phone's would, so the game stands still behind it: a reward
        // popup or a countdown shown meanwhile would otherwise play out unseen. The card itself runs in real seconds.
        var clock = world.Clock;
        var pausedFrom = kind == AdKind.Interstitial ? clock.TimeScale : -1f;
        if (pausedFrom >= 0f) clock.TimeScale = 0f;
        card.Begin(kind, watched =>
        {
            Current = null;
            if (pausedFrom >= 0f) clock.TimeScale = pausedFrom;
            closed(watched);
        });
        return true;
    }
}
