/*
 * Checks how the presenter of a ViewWorld creates, shows and destroys 3D models placed under a
 * slot object. Templates are registered by path in the world's resources before a model is asked
 * for, and a path that has none ends at the placeholder's template. A model comes back at scale
 * zero and grows only once ShowObject has been called and frames have been stepped.
 */
using System.Numerics;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class ViewModelTests
{
    [Fact]
    public void AModelThatCannotBeLoadedFallsBackToTheGiftWithAWarning()
    {
        using var view = new ViewWorld();
        var world = view.Core.World;
        world.Resources.RegisterTemplate(BaseViewPresenter.ModelPlaceholderPath, root => root.CreateChild("Box"));
        var slot = world.CreateObject("Slot");
        // Opened before the model is requested, because the warning is logged during that call.
        using var log = new LogCapture();
        var model = view.Presenter.Create3dModel("Shop/Food/Nothing", slot, changeLayer: true, changeTransform: true)!;
        Assert.Equal(["Could not load the model of type Shop/Food/Nothing, loading type fire instead"], log.Warnings);
        Assert.Empty(log.Errors);
        Assert.Same(slot.Transform, model.Transform.Parent);
        Assert.Equal(Vector3.Zero, model.Transform.LocalScale);
        Assert.Equal(Layers.NameToLayer("Top3DHUD"), model.Transform.Find("Box")!.SceneObject.Layer);
    }

    [Fact]
    public void ShowingAModelGrowsItAndHidingItWithACallbackDestroysItAfterTheHideTime()
    {
        using var view = new ViewWorld();
        var world = view.Core.World;
        world.Resources.RegisterTemplate("Shop/Food/Apple", root => root.CreateChild("Apple"));
        var model = view.Presenter.Create3dModel("Shop/Food/Apple", world.CreateObject("Slot"), false, true)!;
        view.Presenter.ShowObject(model);
        view.Seconds(0.4f);
        Assert.Equal(Vector3.One, model.Transform.LocalScale);
        var done = false;
        view.Presenter.HideObject(model, () => done = true);
        // The view itself is shown while the model is still hiding; the model must be destroyed
        // all the same.
        view.Presenter.ShowWithoutTransition();
        view.Seconds(0.4f);
        Assert.True(done);
        Assert.True(model.IsDestroyed);
    }
}
