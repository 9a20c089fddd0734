/*
 * Checks how a HUD controller builds its view from a template, and how HUD and popup controllers
 * enter and leave GUIManager's lists of visible controllers. World must run first, since it sets
 * up the GUI and its cameras and registers the template that the TestHUD constructor instantiates
 * at once. Tests then show or hide the controller and compare its state right after the call with
 * its state 30 frames later. TestPopup covers the popup side by writing its callbacks into a
 * string.
 */
using Quorvel.Game.Tests.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;
using static Quorvel.UI.BaseViewPresenter;

namespace Quorvel.Game.Tests.UI;

public sealed class HUDBaseControllerTests
{
    private const string Path = "GUI/TestHUDView";

    /// <summary>
    /// Builds its view during construction and counts Uninitialize calls. The override does not
    /// call the base method, so the count is its whole effect.
    /// </summary>
    private sealed class TestHUD : HUDBaseController
    {
        public int Uninitialized;

        public TestHUD(string path, GUIManager.CameraType camera) => InstantiateHud(path, camera);

        public override void Uninitialize() => Uninitialized++;
    }

    /// <summary>
    /// The template has a widget on its root and a button below it, so the layer check reaches
    /// further than the root object. The caller disposes the result.
    /// </summary>
    private static MachineAndGui World()
    {
        var gui = new MachineAndGui();
        UIRig.Build(gui.Core.World.CreateObject("UI"));
        gui.Core.World.Resources.RegisterTemplate(Path, root =>
        {
            root.AddComponent<UIWidget>();
            root.AddComponent<BaseViewPresenter>();
            new UIBuilder(root).Button("Ok", "button", 100, 60);
        });
        return gui;
    }

    [Theory]
    [InlineData(GUIManager.CameraType.HUDCamera, "UICamera", "HUD")]
    [InlineData(GUIManager.CameraType.TopHUDCamera, "UITopCamera", "TopHUD")]
    public void TheViewIsMadeHiddenUnderItsCameraOnTheCamerasLayer(GUIManager.CameraType camera, string parent, string layer)
    {
        using var gui = World();
        var hud = new TestHUD(Path, camera);
        var view = hud.HudView!.SceneObject;
        // The view takes the last segment of its path as its name: "GUI/TestHUDView" gives
        // "TestHUDView".
        Assert.Equal("TestHUDView", view.Name);
        Assert.Equal(parent, view.Transform.Parent!.SceneObject.Name);
        Assert.All(view.GetComponentsInChildren<UIWidget>(), w => Assert.Equal(Layers.NameToLayer(layer), w.SceneObject.Layer));
        Assert.Equal(EViewState.Hidden, hud.HudView.ViewState);
    }

    [Fact]
    public void AMissingTemplateIsAnErrorNamingThePathAndLeavesNoView()
    {
        using var gui = World();
        using var log = new LogCapture();
        var hud = new TestHUD("GUI/Nowhere", GUIManager.CameraType.HUDCamera);
        Assert.Null(hud.HudView);
        Assert.Contains(log.Errors, e => e.Contains("GUI/Nowhere"));
        // These calls have no assertion after them; the test passes if neither throws while
        // HudView is null.
        hud.Show();
        hud.Hide();
    }

    [Fact]
    public void ShowAndHideListTheHUDAtTheRequestAndSwitchTheObjectOffAfterTheHide()
    {
        using var gui = World();
        var hud = new TestHUD(Path, GUIManager.CameraType.HUDCamera);
        // Switched off beforehand, because a new view's object is active and the check after Show
        // would otherwise prove nothing.
        hud.HudView!.SceneObject.SetActive(false);
        hud.Show();
        Assert.Contains(hud, gui.Gui.VisibleHUDControllers);
        Assert.True(hud.HudView.SceneObject.ActiveSelf);
        gui.Step(30);
        hud.Hide();
        // The list changes at the request, but the object stays active so that the hide transition
        // can be seen. It goes off within the next 30 frames, and this route does not call
        // Uninitialize.
        Assert.DoesNotContain(hud, gui.Gui.VisibleHUDControllers);
        Assert.True(hud.HudView.SceneObject.ActiveSelf);
        gui.Step(30);
        Assert.False(hud.HudView.SceneObject.ActiveSelf);
        Assert.Equal(0, hud.Uninitialized);
    }

    [Fact]
    public void HideOfAHiddenHUDLeavesItsObjectAsItIs()
    {
        using var gui = World();
        var hud = new TestHUD(Path, GUIManager.CameraType.HUDCamera);
        // A new view is in the Hidden state while its object is active. Hide finds nothing to do
        // in that state, so no transition runs that would switch the object off.
        hud.Hide();
        gui.Step(30);
        Assert.True(hud.HudView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutTransitionTheHUDSwitchesAtOnceAndUninitializes()
    {
        using var gui = World();
        var hud = new TestHUD(Path, GUIManager.CameraType.HUDCamera);
        hud.ShowWithoutTransition();
        Assert.Equal(EViewState.Shown, hud.HudView!.ViewState);
        // Showing twice must not list the HUD twice, or one hide would leave an entry behind.
        hud.ShowWithoutTransition();
        Assert.Single(gui.Gui.VisibleHUDControllers);
        // Unlike Hide, this switches the object off within the call and runs Uninitialize once.
        hud.HideWithoutTransition();
        Assert.False(hud.HudView.SceneObject.ActiveSelf);
        Assert.Equal(1, hud.Uninitialized);
        Assert.Empty(gui.Gui.VisibleHUDControllers);
    }

    private sealed class TestPopup : BaseViewController
    {
        public string Calls = "";
        public override void CleanViewData() => Calls += "clean ";
        public override void InitViewData() => Calls += "init ";
    }

    [Fact]
    public void APopupControllerIsListedWhileShownAndRaisesItsEvents()
    {
        using var gui = World();
        var popup = new TestPopup();
        // Writes "?" if the sender is not the popup itself, which would spoil the expected string.
        popup.ViewShown += (s, _) => popup.Calls += s == popup ? "shown " : "?";
        popup.ViewHidden += (_, _) => popup.Calls += "hidden";
        popup.ShowView();
        Assert.True(popup.IsShown);
        Assert.Equal([popup], gui.Gui.VisibleViewControllers);
        popup.HideView();
        Assert.False(popup.IsShown);
        Assert.Empty(gui.Gui.VisibleViewControllers);
        // Data is prepared before the shown event and cleaned before the hidden one. No frame is
        // stepped in this test, so the whole sequence runs inside the two calls.
        Assert.Equal("init shown clean hidden", popup.Calls);
    }
}
