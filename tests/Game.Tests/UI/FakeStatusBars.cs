using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>Status bars for reward flights: shown or not, a coin icon at the top of the screen, arrivals recorded.</summary>
internal sealed class FakeStatusBars : Component, IStatusBarsView
{
    public bool Shown = true;
    public readonly List<Resource.ResourceType> Arrivals = [];
    private Transform? coins;

    public bool IsShown => Shown;

    public Transform? GetResourceIcon(Resource.ResourceType type) =>
        type == Resource.ResourceType.COINS ? coins ??= SceneObject.CreateChild("CoinIcon", new System.Numerics.Vector3(200f, 560f, 0f)).Transform : null;

    public void CollectEffect(Resource.ResourceType type, float delay) => Arrivals.Add(type);

    /// <summary>Puts fake bars under the GUI manager's HUD camera and hands them to it.</summary>
    public static FakeStatusBars Install(GUIManager gui)
    {
        var bars = gui.Camera2D!.SceneObject.CreateChild("StatusBars").AddComponent<FakeStatusBars>();
        gui.StatusBarsView = bars;
        return bars;
    }
}
