/*
 * Tests the cart's sums on bare ShopCart objects, with no game running. Added items wait in the
 * cart until Send hands them over and empties it; their price then counts as sent until Settle
 * takes it off. AvailableCoins subtracts both the waiting and the sent price from the balance it
 * is given. Marks for outfits being bought are tested separately from the lines.
 */
using Quorvel.Economy;

namespace Quorvel.Game.Tests.Shop;

/// <summary>The shop's coin cart without the shop: lines, the coins to spend, sending, answers and outfits on their way.</summary>
public sealed class ShopCartTests
{
    [Fact]
    public void BuysOfOneItemShareALineAndLinesKeepTheOrderTheirItemsCameIn()
    {
        var cart = new ShopCart();
        cart.Add("burger", 25);
        cart.Add("milk", 8);
        cart.Add("burger", 25);
        // Two burgers and one milk: 25 + 8 + 25 = 58.
        Assert.Equal(58u, cart.Price);
        Assert.Equal(new[] { ("burger", 2u), ("milk", 1u) }, cart.Items.Select(l => (l.ItemId, l.Quantity)));
        cart.Reset();
        Assert.True(cart.IsEmpty);
        Assert.Equal(0u, cart.Price);
        Assert.Empty(cart.Items);
    }

    /// <summary>
    /// The last row guards against overflow: in 32 bits the two prices would add up to
    /// uint.MaxValue - 1 and wrongly leave 1 coin.
    /// </summary>
    [Theory]
    [InlineData(200u, 0u, 0u, 200u)]
    [InlineData(200u, 58u, 0u, 142u)]
    [InlineData(200u, 58u, 100u, 42u)]
    [InlineData(50u, 58u, 0u, 0u)]
    [InlineData(100u, 40u, 60u, 0u)]
    [InlineData(uint.MaxValue, uint.MaxValue, uint.MaxValue, 0u)]
    public void TheCoinsToSpendLeaveOutTheWaitingAndTheSentCartsAndNeverGoBelowZero(uint balance, uint waiting, uint sent, uint expected)
    {
        var cart = new ShopCart();
        // The sent part goes first, since Send takes everything in the cart and would carry the
        // waiting item along.
        if (sent > 0)
        {
            cart.Add("sent", sent);
            Assert.NotNull(cart.Send());
        }
        if (waiting > 0) cart.Add("waiting", waiting);
        Assert.Equal(expected, cart.AvailableCoins(balance));
    }

    [Fact]
    public void ASentCartStartsANewOneAndCountsUntilItsAnswer()
    {
        var cart = new ShopCart();
        // Sending an empty cart gives null and starts nothing.
        Assert.Null(cart.Send());
        cart.Add("burger", 25);
        cart.Add("milk", 8);
        cart.Add("burger", 25);
        var sent = cart.Send()!;
        Assert.Equal(new[] { "burger", "milk" }, sent.ItemIds);
        Assert.Equal(new[] { 2u, 1u }, sent.Lines.Select(l => l.Quantity));
        Assert.Equal(58u, sent.Price);
        Assert.True(cart.IsEmpty);
        Assert.Equal(58u, cart.SentPrice);
        cart.Add("water", 5);
        // 200 - 58 sent - 5 waiting = 137. After the settling below only the waiting 5 still
        // count, which gives 195.
        Assert.Equal(137u, cart.AvailableCoins(200));
        cart.Settle(sent.Price);
        Assert.Equal(0u, cart.SentPrice);
        Assert.Equal(195u, cart.AvailableCoins(200));
        // An answer for more than is on its way leaves nothing counted, never a wrapped-round total.
        cart.Settle(10);
        Assert.Equal(0u, cart.SentPrice);
    }

    [Fact]
    public void AnOutfitIsOnItsWayFromItsMarkUntilItsRelease()
    {
        var cart = new ShopCart();
        Assert.False(cart.IsBeingBought("Themes/Sporty"));
        cart.MarkBeingBought("Themes/Sporty");
        Assert.True(cart.IsBeingBought("Themes/Sporty"));
        // The result tells whether there was a mark to remove, so the second release returns
        // false.
        Assert.True(cart.ReleaseBeingBought("Themes/Sporty"));
        Assert.False(cart.IsBeingBought("Themes/Sporty"));
        Assert.False(cart.ReleaseBeingBought("Themes/Sporty"));
    }
}
