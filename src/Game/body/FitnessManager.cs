using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Content;

namespace Quorvel.Body;

/// <summary>
/// The character's weight from its fat, muscle and thin points, the starting and minimum weights, display units,
/// and the running count of pounds lost that earns the weight-loss reward.
/// </summary>
public sealed class FitnessManager : ComponentSingleton<FitnessManager>, ManagerInterface
{
    /// <summary>Pounds per kilogram.</summary>
    public const float PoundsPerKilo = 2.20462f;

    /// <summary>Miles per metre.</summary>
    public const float MilesPerMetre = 6.21371e-4f;

    /// <summary>The weight of a body with no fat, muscle or thin points.</summary>
    public const float BaseWeight = 70f;

    private const string CurrentWeightLostKey = "currentWeightLost";

    // Settings rows are only appended and never change, so the factors are looked up again only when the settings
    // manager or its row count changes: finding a row by name allocates, and formulas read the factors every frame.
    private static SettingsGlobalsManager? unitSource;
    private static int unitSourceRows = -1;
    private static float fatKiloPerPoint, muscleKiloPerPoint, thinKiloPerPoint;

    private bool listening;

    /// <summary>The weight of a body of 100 thin points and nothing else (kg); set at initialisation.</summary>
    public float AbsoluteMinWeight { get; private set; }

    /// <summary>The weight of a body of 100 fat points and nothing else (kg); set at initialisation.</summary>
    public float StartingWeight { get; private set; }

    // ---- settings ----

    /// <summary>Kilograms of body weight per fat point ("UnitConversion" row; 0 without it).</summary>
    public static float FatKiloPerPoint => UnitFactors().fat;

    /// <summary>Kilograms of body weight per muscle point.</summary>
    public static float MuscleKiloPerPoint => UnitFactors().muscle;

    /// <summary>Kilograms taken off per thin point.</summary>
    public static float ThinKiloPerPoint => UnitFactors().thin;

    /// <summary>The pounds lost that earn the weight-loss reward ("FitnessManager" row).</summary>
    public static float WeightLossAmount =>
        SettingsGlobalsManager.Existing?.GetSettings("FitnessManager")?.GetProperty(0f, "WeightLossAmount") ?? 0f;

    // ---- handshake ----

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Counts the weight lost from every weight change.</summary>
    protected override void OnEnable()
    {
        if (listening || GameEngine.Instance is not { } engine) return;
        engine.EventManager.AddListener<WeightUpdateEvent>(OnWeightUpdate);
        listening = true;
    }

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <summary>Fixes the starting and minimum weights with the settings of this moment.</summary>
    public void Initialize()
    {
        StartingWeight = BaseWeight + 100 * FatKiloPerPoint;
        AbsoluteMinWeight = BaseWeight - 100 * ThinKiloPerPoint;
    }

    /// <summary>Nothing.</summary>
    public void PostInitialize() { }

    // ---- weight ----

    /// <summary>The weight in kilograms from the current fat, muscle and thin points.</summary>
    public float CurrentWeight => WeightOf(StatsManager.Existing);

    /// <summary>The weight in the player's units (kg, or lb with imperial units).</summary>
    public float UnitAdaptedWeight => ToDisplayWeight(CurrentWeight);

    /// <summary>The starting weight in the player's units.</summary>
    public float UnitAdaptedStartingWeight => ToDisplayWeight(StartingWeight);

    /// <summary>Starting minus current weight in the player's units (positive once lighter).</summary>
    public float WeightLost => UnitAdaptedStartingWeight - UnitAdaptedWeight;

    /// <summary>The weight ring's fill: 1 minus the fraction of the displayed weight.</summary>
    public float WeightPercent
    {
        get
        {
            var w = UnitAdaptedWeight;
            return 1 - (w - MathF.Floor(w));
        }
    }

    /// <summary>Pounds lost since the last weight-loss reward (user data; may go below 0).</summary>
    public float CurrentWeightLost
    {
        get => UserDataManager.Instance?.GetUserData(CurrentWeightLostKey, 0f) ?? 0f;
        set => UserDataManager.Instance?.SetFrequentUserData(CurrentWeightLostKey, value);
    }

    /// <summary>The weight in kilograms of the stats a manager holds (70 kg with no stats).</summary>
    public static float WeightOf(StatsManager? stats)
    {
        if (stats is null) return BaseWeight;
        return stats.GetCurrentResource(StatDataModel.EnumStatsType.FAT) * FatKiloPerPoint
               + stats.GetCurrentResource(StatDataModel.EnumStatsType.MUSCLE) * MuscleKiloPerPoint
               - stats.GetCurrentResource(StatDataModel.EnumStatsType.THIN) * ThinKiloPerPoint
               + BaseWeight;
    }

    /// <summary>Kilograms in the player's units.</summary>
    public static float ToDisplayWeight(float kilograms) => IsMetric ? kilograms : kilograms * PoundsPerKilo;

    /// <summary>Metres in the player's units (metres, or miles with imperial units).</summary>
    public static float ToDisplayDistance(float metres) => IsMetric ? metres : metres * MilesPerMetre;

    // ---- the weight-loss reward ----

    /// <summary>
    /// When the pounds lost exceed the threshold: offers a doubled coins gift with confetti, resets the count, and
    /// the popup calls onFinished as it closes. Otherwise onFinished runs at once.
    /// </summary>
    public void CheckWeightLost(Action? onFinished)
    {
        var lost = CurrentWeightLost;
        if (lost <= WeightLossAmount)
        {
            onFinished?.Invoke();
            return;
        }
        var services = BodyServices.Current;
        if (!services.TryGetRandomCoinIncentive(out var min, out var max, out var kind, out var description))
        {
            // The count stays, so the reward is offered at the next check once incentives exist.
            Log.Warning("[FitnessManager] no coins incentive to reward {0} lbs lost", lost);
            onFinished?.Invoke();
            return;
        }
        var metric = IsMetric;
        var unit = services.Localize(metric ? "$kg.text" : "$lbs.text");
        var amount = metric ? lost / PoundsPerKilo : lost;
        var subtitle = Log.SafeFormat(services.Localize("$loseweight.congratsdescription.text"),
            [amount.ToString("##.#", System.Globalization.CultureInfo.CurrentCulture), unit]);
        var reward = DrawReward(min, max);
        services.ShowWeightLossGift(reward, kind, description, services.Localize("$loseweight.congrats.text"), subtitle, onFinished);
        services.SpawnConfetti();
        services.PlaySound(SoundPaths.Reaching150Lbs);
        CurrentWeightLost = 0;
    }

    /// <summary>A random whole number of [min, max) floored to a multiple of 5; a reversed range is swapped (logged).</summary>
    public static int DrawReward(int min, int max)
    {
        if (min > max)
        {
            Log.Warning("[FitnessManager] reward range {0}..{1} is reversed; swapped", min, max);
            (min, max) = (max, min);
        }
        var drawn = min == max ? min : Random.Shared.Next(min, max);
        return drawn / 5 * 5;
    }

    // ---- private steps ----

    private void OnWeightUpdate(WeightUpdateEvent e) => CurrentWeightLost += e.LbsLost;

    private static bool IsMetric => PlayerManager.Existing?.IsMetricSystem ?? true;

    private static (float fat, float muscle, float thin) UnitFactors()
    {
        var settings = SettingsGlobalsManager.Existing;
        if (settings is null) return (0, 0, 0);
        if (!ReferenceEquals(settings, unitSource) || settings.itemList.Count != unitSourceRows)
        {
            var row = settings.GetSettings("UnitConversion");
            fatKiloPerPoint = row?.GetProperty(0f, "FatKiloPerPoint") ?? 0f;
            muscleKiloPerPoint = row?.GetProperty(0f, "MuscleKiloPerPoint") ?? 0f;
            thinKiloPerPoint = row?.GetProperty(0f, "ThinKiloPerPoint") ?? 0f;
            unitSource = settings;
            unitSourceRows = settings.itemList.Count;
        }
        return (fatKiloPerPoint, muscleKiloPerPoint, thinKiloPerPoint);
    }
}
