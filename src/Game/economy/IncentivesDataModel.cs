using System.Globalization;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>
/// One incentive template of the title data "Incentives": the kind of reward, where its gift box stands, the range
/// of its amount, the popup's text key and the box's two spots in the room.
/// </summary>
public sealed class IncentivesDataModel : BaseDataModel
{
    /// <summary>The kinds of incentive; the aliases are the data's category texts.</summary>
    public enum EnumIncentiveType
    {
        /// <summary>Nothing.</summary>
        NONE = 0,
        /// <summary>Coins.</summary>
        [FieldAlias("coins")] COINS = 1,
        /// <summary>Stamina points.</summary>
        [FieldAlias("stamina")] STAMINA = 2,
        /// <summary>Food points.</summary>
        [FieldAlias("food")] FOOD = 3,
        /// <summary>A run of double weight loss, in seconds.</summary>
        [FieldAlias("doubleweightloss")] DOUBLE_WEIGHT_LOSS = 4,
        /// <summary>A run of no weight gain, in seconds.</summary>
        [FieldAlias("noweightgain")] NO_WEIGHT_GAIN = 5,
        /// <summary>The level-up coins.</summary>
        [FieldAlias("levelup")] LEVELUP = 6,
        /// <summary>A free yoga session.</summary>
        [FieldAlias("yoga")] YOGA = 7,
    }

    /// <summary>Where a template's gift box is put; level-up templates never become gift boxes.</summary>
    public enum EnumPlaceType
    {
        /// <summary>Nowhere in particular.</summary>
        [FieldAlias("none")] NONE = 0,
        /// <summary>The gym.</summary>
        [FieldAlias("gym")] GYM = 1,
        /// <summary>The kitchen.</summary>
        [FieldAlias("kitchen")] KITCHEN = 2,
        /// <summary>The bedroom.</summary>
        [FieldAlias("bedroom")] BEDROOM = 3,
        /// <summary>The level-up popup's rewards.</summary>
        [FieldAlias("levelup")] LEVELUP = 4,
    }

    // The box's spot when a position list is missing or short: on the floor beside the character, clear of its walk
    // to bed (by the nightstand), in front of the fridge, or on the gym's right.
    private static readonly Vector3 BedroomSpot = new(3.65f, 0f, -2.2f);
    private static readonly Vector3 KitchenSpot = new(5.0f, 0f, -1.55f);
    private static readonly Vector3 GymSpot = new(5.45f, 0f, -2.25f);

    private EnumIncentiveType incentiveType;
    private EnumPlaceType placeType;
    private bool placeParsed;
    private Vector3? regularPosition;
    private Vector3? secondaryPosition;

    /// <summary>The kind's text ("coins", "noweightgain", ...).</summary>
    public string Category => GetProperty(string.Empty, "Category") ?? string.Empty;

    /// <summary>The place's text ("bedroom", "kitchen", "gym", "levelup").</summary>
    public string PlaceType => GetProperty(string.Empty, "PlaceType") ?? string.Empty;

    /// <summary>The smallest amount (included).</summary>
    public int MinAmount => GetProperty(0, "MinAmount");

    /// <summary>The bound of the amount (excluded).</summary>
    public int MaxAmount => GetProperty(0, "MaxAmount");

    /// <summary>The popup's description key, without its "$".</summary>
    public string DisplayDescription => GetProperty(string.Empty, "DisplayDescription") ?? string.Empty;

    /// <summary>The regular spot: labels and numbers alternating ("x", "3.6", "y", "0", "z", "-3.7").</summary>
    public List<string> ScreenPosition => GetList<string>("ScreenPosition");

    /// <summary>The second spot, in the same form.</summary>
    public List<string> SecondaryScreenPosition => GetList<string>("SecondaryScreenPosition");

    /// <summary>The kind, parsed once from <see cref="Category"/>; NONE when it does not parse.</summary>
    public EnumIncentiveType EIncentiveType
    {
        get
        {
            if (incentiveType == EnumIncentiveType.NONE) incentiveType = EnumUtils.ToEnum<EnumIncentiveType>(Category);
            return incentiveType;
        }
    }

    /// <summary>The place, parsed once from <see cref="PlaceType"/>; NONE when it does not parse.</summary>
    public EnumPlaceType EPlaceType
    {
        get
        {
            if (placeParsed) return placeType;
            placeType = EnumUtils.ToEnum<EnumPlaceType>(PlaceType);
            placeParsed = true;
            return placeType;
        }
    }

    /// <summary>The regular spot in the scene, read once (the default spot, with a warning, when unreadable).</summary>
    public Vector3 GiftRegularPosition() => regularPosition ??= ReadPoint("ScreenPosition");

    /// <summary>The second spot in the scene, read once (the default spot, with a warning, when unreadable).</summary>
    public Vector3 GifSecondaryPosition() => secondaryPosition ??= ReadPoint("SecondaryScreenPosition");

    /// <summary>The amount range with a reversed one put the right way round (with a warning).</summary>
    public (int Min, int Max) AmountRange()
    {
        var (min, max) = (MinAmount, MaxAmount);
        if (min <= max) return (min, max);
        Log.Warning("[IncentivesDataModel] {0} at {1}: MinAmount {2} is above MaxAmount {3}; swapped", Category, PlaceType, min, max);
        return (max, min);
    }

    // Places 1, 3 and 5 hold x, y and z; the labels between them are not read.
    private Vector3 ReadPoint(string key)
    {
        var list = GetList<string>(key);
        if (list.Count >= 6 && Number(list[1], out var x) && Number(list[3], out var y) && Number(list[5], out var z)) return new Vector3(x, y, z);
        Log.Warning("[IncentivesDataModel] {0} at {1}: {2} is not six labelled numbers; the room's default spot is used", Category, PlaceType, key);
        return DefaultSpot;
    }

    /// <summary>The room's own spot for a box of this place, used when a position list is unreadable.</summary>
    public Vector3 DefaultSpot => EPlaceType switch
    {
        EnumPlaceType.KITCHEN => KitchenSpot,
        EnumPlaceType.GYM => GymSpot,
        _ => BedroomSpot,
    };

    private static bool Number(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
