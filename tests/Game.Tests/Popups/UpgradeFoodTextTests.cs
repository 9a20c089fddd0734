/*
 * Builds a food from the custom data of a catalog item and compares the whole marked-up text,
 * colour codes and line breaks included.
 */
using Quorvel.Backend.Client;
using Quorvel.Economy;
using Quorvel.Popups;

namespace Quorvel.Game.Tests.Popups;

public sealed class UpgradeFoodTextTests
{
    /// <summary>
    /// A stat of 0 loses its line, while a missing FoodType keeps the "Type:" line with nothing
    /// after it. With both stats present, fat comes before hunger inside a single colour span.
    /// </summary>
    [Theory]
    [InlineData("""{ "FoodType": "healthy", "Fat": 0, "Food": 20 }""", "[5B4D41FF]Type:[-] [448400FF]Healthy food[-]\n[5B4D41FF]Hunger: +20\n[-]")]
    [InlineData("""{ "FoodType": "fast", "Fat": 2.5, "Food": 0 }""", "[5B4D41FF]Type:[-] [FF0707FF]Fast food[-]\n[5B4D41FF]Fat: +2.5\n[-]")]
    [InlineData("""{ "Fat": 0.5, "Food": 5 }""", "[5B4D41FF]Type:[-] \n[5B4D41FF]Fat: +0.5\nHunger: +5\n[-]")]
    public void AFoodShowsItsKindAndOnlyTheStatsItHas(string data, string expected)
    {
        using var stage = new PopupWorld();
        var food = new FoodItemDataModel(new CatalogItem { ItemId = "food", CustomData = data });
        Assert.Equal(expected, PopupUpgradePropViewPresenter.FoodStats(food));
    }
}
