/*
 * Checks how text becomes typed values: EnumUtils.ToEnum maps names and aliases to enum members,
 * and Utils.Data.LoadPropertyData writes a string map into fields marked DataBound. Treadmill and
 * its base ActivityBase are the binding targets, and their read-only properties expose the
 * non-public fields to the assertions. The binding tests start from a new Treadmill, so a field
 * initializer is the value that a skipped or bad key must leave behind.
 */
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class EnumAndBindingTests
{
    public enum Food
    {
        NONE = 0,
        [FieldAlias("quick")] FAST = 1,
        [FieldAlias("Healthy")] HEALTHY = 2,
    }

    /// <summary>
    /// Unknown, empty and null text fall back to NONE. So does "1", although FAST has the value 1:
    /// ToEnum does not read numbers.
    /// </summary>
    [Theory]
    [InlineData("Fast", Food.FAST)]
    [InlineData("FAST", Food.FAST)]
    [InlineData("fast", Food.FAST)]
    [InlineData("QUICK", Food.FAST)]
    [InlineData("quick", Food.FAST)]
    [InlineData("healthy", Food.HEALTHY)]
    [InlineData("", Food.NONE)]
    [InlineData(null, Food.NONE)]
    [InlineData("pizza", Food.NONE)]
    [InlineData("1", Food.NONE)]
    public void ToEnumMatchesNamesAndAliasesInAnyCase(string? text, Food expected) =>
        Assert.Equal(expected, EnumUtils.ToEnum<Food>(text));

    [Fact]
    public void StatNamesBecomeResourceKinds() => Assert.Equal(Resource.ResourceType.STAMINA, EnumUtils.ToEnum<Resource.ResourceType>("stamina"));

    private class ActivityBase
    {
        [DataBound] protected float inputTimeout = 1;
        /// <summary>
        /// Marked but private to the base class, so binding through Treadmill does not reach it:
        /// the key "basePrivate" leaves it at 1, while the protected inputTimeout is filled.
        /// </summary>
        [DataBound] private float basePrivate = 1;

        public float InputTimeout => inputTimeout;
        public float BasePrivate => basePrivate;
    }

    private sealed class Treadmill : ActivityBase
    {
        [DataBound] private int stumblesToFall = 3;
        [DataBound] private float maxSpeed = 1;
        [DataBound] private Resource.ResourceType kind = Resource.ResourceType.NONE;
        private float unmarked = 1;
        /// <summary>
        /// The mark is not enough on a public field: the key "visible" leaves it at 1.
        /// </summary>
        [DataBound] public float visible = 1;

        public int StumblesToFall => stumblesToFall;
        public float MaxSpeed => maxSpeed;
        public Resource.ResourceType Kind => kind;
        public float Unmarked => unmarked;
    }

    [Fact]
    public void BindingFillsOwnAndInheritedProtectedMarkedFieldsByExactName()
    {
        var t = new Treadmill();
        // "MaxSpeed" differs from the field maxSpeed in one letter's case and must not bind,
        // unlike enum names, where case is ignored.
        Utils.Data.LoadPropertyData(t, new Dictionary<string, string>
        {
            ["inputTimeout"] = "2.5", ["stumblesToFall"] = "5", ["basePrivate"] = "9", ["unmarked"] = "9",
            ["visible"] = "9", ["MaxSpeed"] = "9",
        });
        Assert.Equal(2.5f, t.InputTimeout);
        Assert.Equal(5, t.StumblesToFall);
        Assert.Equal(1, t.BasePrivate);
        Assert.Equal(1, t.Unmarked);
        Assert.Equal(1, t.visible);
        Assert.Equal(1, t.MaxSpeed);
    }

    /// <summary>
    /// The text reads as owner, type, member. Parts after the third are dropped, so "food.extra"
    /// gives FOOD, and a number is accepted as the member, so "3" gives STAMINA. A different owner
    /// or an unknown member ends at NONE, which is also the field's starting value.
    /// </summary>
    [Theory]
    [InlineData("Resource.ResourceType.COINS", Resource.ResourceType.COINS)]
    [InlineData("Resource.ResourceType.food.extra", Resource.ResourceType.FOOD)]
    [InlineData("Resource.ResourceType.3", Resource.ResourceType.STAMINA)]
    [InlineData("Other.ResourceType.COINS", Resource.ResourceType.NONE)]
    [InlineData("Resource.ResourceType.Nothing", Resource.ResourceType.NONE)]
    public void EnumerationTextsResolveInTheFieldsOwnType(string text, Resource.ResourceType expected)
    {
        using var log = new LogCapture();
        var t = new Treadmill();
        Utils.Data.LoadPropertyData(t, new Dictionary<string, string> { ["kind"] = text });
        Assert.Equal(expected, t.Kind);
    }

    [Fact]
    public void ABadValueIsLoggedWithItsKeyAndTheOtherKeysStillApply()
    {
        using var log = new LogCapture();
        var t = new Treadmill();
        // "lots" is no integer, so stumblesToFall keeps its initial 3, and the failure must not
        // stop maxSpeed from being set.
        Utils.Data.LoadPropertyData(t, new Dictionary<string, string> { ["stumblesToFall"] = "lots", ["maxSpeed"] = "0.5" });
        Assert.Equal(3, t.StumblesToFall);
        Assert.Equal(0.5f, t.MaxSpeed);
        Assert.Contains(log.Errors, l => l.Contains("stumblesToFall"));
    }
}
