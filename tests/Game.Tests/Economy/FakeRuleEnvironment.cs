using Quorvel.Economy;

namespace Quorvel.Game.Tests.Economy;

/// <summary>A rule environment whose level, weights, foods, props, owned activities and texts a test sets.</summary>
internal sealed class FakeRuleEnvironment : IRuleEnvironment
{
    public uint PlayerLevel { get; set; } = 1;

    public float CurrentWeight { get; set; } = 80f;

    public float AbsoluteMinWeight { get; set; } = 55f;

    public Dictionary<string, bool> Foods { get; } = new() { ["Burger"] = true, ["Apple"] = false, ["Water"] = false };

    public Dictionary<string, string> Props { get; } = new() { ["com.quorvel2.prop_boxing_2"] = "com.quorvel2.activity_boxing" };

    public HashSet<string> OwnedActivities { get; } = ["com.quorvel2.activity_treadmill"];

    public Dictionary<string, string> Texts { get; } = [];

    public Random Random { get; set; } = new(1234);

    public bool TryFindFood(string prefabName, out bool isFastFood) => Foods.TryGetValue(prefabName, out isFastFood);

    public string? ActivityIdOfProp(string propItemId) => Props.GetValueOrDefault(propItemId);

    public bool OwnsActivity(string activityItemId) => OwnedActivities.Contains(activityItemId);

    /// <summary>When set, texts come from it (the game's string table) instead of <see cref="Texts"/>.</summary>
    public Func<string, string>? Localizer { get; set; }

    public string Localize(string key) => Localizer?.Invoke(key) ?? (Texts.TryGetValue(key, out var text) ? text : key + ".enGB");

    /// <summary>Installs a fresh environment for the test and gives it back.</summary>
    public static FakeRuleEnvironment Install()
    {
        var environment = new FakeRuleEnvironment();
        RuleEnvironment.Current = environment;
        return environment;
    }
}
