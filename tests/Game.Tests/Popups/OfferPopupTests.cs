/*
 * Opens the daily-sale and login popups in a bare PopupWorld and checks what they show and what
 * their buttons do. Each test steps half a second so the popup is fully open, then closes it and
 * steps 0.4 s, longer than the hide animation, before counting the views left.
 */
using Quorvel.Popups;

namespace Quorvel.Game.Tests.Popups;

public sealed class OfferPopupTests
{
    [Fact]
    public void TheDailySaleShowsItsFixedOfferAndBuyingOnlyCloses()
    {
        // A stand-in for the offered bottle, in case the shop's models are not registered in this bare world.
        using var stage = new PopupWorld(w =>
        {
            // Registers only when the path is free, so a real model stays in use where there is
            // one.
            if (!w.Resources.Exists(PopupDailySaleViewController.OfferModelPath))
                w.Resources.RegisterTemplate(PopupDailySaleViewController.OfferModelPath, root => root.CreateChild("Bottle"));
        });
        var sale = new PopupDailySaleViewController();
        sale.ShowView(null);
        stage.Seconds(0.5f);
        var view = sale.PopupDailySaleView!;
        Assert.Equal("x40", view.OfferAmountLabel!.Text);
        Assert.Equal("Permanent", view.OfferTypeLabel!.Text);
        Assert.Equal("HUNGER REFILL", view.OfferDescriptionLabel!.Text);
        Assert.Equal("3", view.CashOldLabel!.Text);
        Assert.Equal("2", view.CashNewLabel!.Text);
        Assert.NotNull(view.Model);
        Assert.True(view.Model!.Transform.IsChildOf(view.PropDummy!.Transform));
        PopupWorld.Tap(view.BuyButton);
        // IsShown drops as soon as the hide is asked, but the view lives on until its animation
        // ends, so views are counted only after the wait.
        Assert.False(sale.IsShown);
        stage.Seconds(0.4f);
        Assert.Equal(0, stage.LiveViews<PopupDailySaleViewPresenter>());
    }

    [Fact]
    public void TheLoginPopupShowsItsFourButtonsWhoseTapsDoNothing()
    {
        using var stage = new PopupWorld();
        var login = new PopupLoginViewController();
        login.ShowView(null);
        stage.Seconds(0.5f);
        var view = login.PopupLoginView!;
        // The four taps happen in one showing, so a button that closed the popup would be caught
        // by the IsShown check after the loop.
        foreach (var button in new[] { view.ConnectGuess, view.ConnectGameServices, view.ConnectAltGameServices, view.ConnectSocialPage })
        {
            Assert.True(button!.IsShown);
            PopupWorld.Tap(button);
        }
        Assert.True(login.IsShown);
        Assert.Empty(stage.Log.Errors);
        login.HideView(null);
        stage.Seconds(0.4f);
        Assert.Equal(0, stage.LiveViews<PopupLoginViewPresenter>());
    }
}
