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
        card.Begin(kind, watched =>
        {
            Current = null;
            closed(watched);
        });
        return true;
    }
}
