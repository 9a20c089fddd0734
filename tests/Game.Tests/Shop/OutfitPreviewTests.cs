/*
 * Opens the shop on its wardrobe tab in a booted game and tests the character copies that show the
 * outfits. The constructor leaves the shop open, Preview finds a card's copy by item id, and
 * Playing counts the sounds now playing a given clip. Sounds are started through a copy's
 * animation event dispatcher, and the last event is remembered in the static
 * WardrobeAnimator.LastEventPlayed, which the previews share.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Shop;

/// <summary>The outfit previews of the shop's wardrobe tab in the running game: the copy's outfit and its sounds.</summary>
public sealed class OutfitPreviewTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();
    private readonly PopupShopViewController shop;

    public OutfitPreviewTests()
    {
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        Assert.True(game.RunUntil(() => !GUIManager.Instance!.HUDSplashScreenViewController.IsShown, 900));
        game.Step(30);
        GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Wardrobe);
        game.Step(30);
        shop = GUIManager.Instance.PopupShopViewController!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single makes an item id that is absent or listed twice fail here instead of in a later
    /// check.
    /// </summary>
    private PlayerHUD Preview(string itemId) =>
        shop.PopupShopView!.ShopContainerList.SelectMany(p => p.SubContainers).SelectMany(r => r.ItemsViews)
            .Single(c => c.DataModel?.ItemId == itemId).PlayerHUD!;

    private int Playing(string clip) =>
        game.World.FindComponents<Sound>().Count(s => s.IsPlaying && s.Clip?.Name == clip);

    [Fact]
    public void AnUnknownOutfitTakesThePreviewsOutfitOffAndLeavesItBare()
    {
        var preview = Preview("com.quorvel2.wearable1");
        Assert.NotNull(preview.CurrentWardrobe);
        // Held before the change, because CurrentWardrobe is null afterwards and the old object
        // must still be checked for destruction.
        var worn = preview.CurrentWardrobe!.SceneObject;

        preview.SetWardrobe("com.quorvel2.wearable_none");
        game.Step();

        Assert.Null(preview.CurrentWardrobe);
        Assert.False(worn.IsAlive());
        Assert.Empty(preview.SceneObject.GetComponentsInChildren<PlayerWardrobe>(includeInactive: true));
        // The outfit the player wears is kept apart from the preview's and must not change with
        // it.
        Assert.Equal("com.quorvel2.wearable0", WardrobeItemsManager.Existing!.CurrentWardrobe?.ItemId);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APreviewsSoundDoesNotStartTwiceWhileItPlaysAndStartsAgainOnceEnded()
    {
        var dispatcher = Preview("com.quorvel2.wearable1").GetComponent<WardrobeAnimator>()!.animationEventDispatcher!;
        var other = Preview("com.quorvel2.wearable0").GetComponent<WardrobeAnimator>()!.animationEventDispatcher!;
        dispatcher.OnAnimationEvent("BodyBuild");
        game.Step();
        // A different preview sends the same event while the sound plays; a count of one shows
        // that the guard works across previews.
        other.OnAnimationEvent("BodyBuild");
        game.Step();
        Assert.Equal(1, Playing("FX/BodyBuild"));

        // Another event's sound starts beside it and becomes the remembered one.
        dispatcher.OnAnimationEvent("Soldier");
        game.Step();
        Assert.Equal(1, Playing("FX/Soldier"));
        Assert.Equal("Soldier", WardrobeAnimator.LastEventPlayed);

        // Both the sound's end and the cleared name are awaited, since a name still remembered
        // could hold back the repeat.
        Assert.True(game.RunUntil(() => Playing("FX/Soldier") == 0 && WardrobeAnimator.LastEventPlayed is null, 600));
        dispatcher.OnAnimationEvent("Soldier");
        game.Step();
        Assert.Equal(1, Playing("FX/Soldier"));
        Assert.Empty(game.Errors);
    }
}
