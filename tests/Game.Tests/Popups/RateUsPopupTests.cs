/*
 * Opens the rate-us popup in a bare PopupWorld, leaves it in each possible way and compares the
 * RateUsEvent answers and exit callbacks that follow. The listener is added before the popup
 * opens, so no answer can be missed.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Popups;

namespace Quorvel.Game.Tests.Popups;

public sealed class RateUsPopupTests
{
    // way out → the answers raised on the bus.
    [Theory]
    [InlineData("rate", "True")]
    [InlineData("skip", "False")]
    [InlineData("exit", "False")]
    [InlineData("back", "")]
    public void EachWayOutAnswersOnceOrNotAtAll(string way, string answers)
    {
        using var stage = new PopupWorld();
        var raised = new List<bool>();
        GameEngine.Existing!.EventManager.AddListener<RateUsEvent>(e => raised.Add(e.Rated));
        var popup = new PopupRateUsViewController();
        var exits = 0;
        popup.ExitCallback = () => exits++;
        popup.ShowView(null);
        stage.Seconds(0.4f);
        // The "back" row has no button and hides the popup through its controller; the others are
        // tapped through the pointer, so the button must really be hit on screen.
        var tapped = way switch { "rate" => "RateUsButton", "skip" => "SkipButton", "exit" => "ExitButton", _ => null };
        if (tapped is null) popup.HideView(null);
        else stage.TapOn(popup.PopupViewInstance!.Transform.FindDeep(tapped)!.SceneObject);
        Assert.False(popup.IsShown);
        stage.Seconds(0.4f);
        // Joining the answers checks value and count together: a second answer would read "True
        // True", and no answer gives the empty text.
        Assert.Equal(answers, string.Join(' ', raised));
        // Skip and exit run the exit callback, while rating and a plain hide do not.
        Assert.Equal(way is "skip" or "exit" ? 1 : 0, exits);
        Assert.Equal(0, stage.LiveViews<PopupRateUsViewPresenter>());
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void TheRateUsPopupSitsUnderTheHudCamera()
    {
        using var stage = new PopupWorld();
        var popup = new PopupRateUsViewController();
        popup.ShowView(null);
        Assert.Equal("UICamera", popup.PopupViewInstance!.Transform.Parent!.SceneObject.Name);
    }
}
