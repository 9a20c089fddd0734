using System.Globalization;
using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// One row of the title data "SpecialAnimations": a kind, an alone-time window in seconds and the animation names
/// drawn from when the window (or the kind) applies. Read-only.
/// </summary>
public sealed class SpecialAnimationDataModel
{
    /// <summary>Row kinds; aliases are the texts the data uses.</summary>
    public enum EnumAnimationType
    {
        /// <summary>Unknown kind.</summary>
        NONE = 0,
        /// <summary>"less_one_minute": the idle countdown's row.</summary>
        LESS_ONE_MINUTE = 1,
        /// <summary>"more_than_one_hour".</summary>
        MORE_THAN_ONE_HOUR = 2,
        /// <summary>"more_than_one_day".</summary>
        MORE_THAN_ONE_DAY = 3,
        /// <summary>"hunger": played after a start with no food.</summary>
        HUNGER = 4,
        /// <summary>"activity_perfect".</summary>
        ACTIVITY_PERFECT = 5,
        /// <summary>"press_stuff".</summary>
        PRESS_STUFF = 6,
    }

    /// <summary>Animation names; the value is the reaction code played on the character.</summary>
    public enum EnumAnimationString
    {
        /// <summary>No animation.</summary>
        NONE = 0,
        /// <summary>"body_builder".</summary>
        BODY_BUILDER = 7,
        /// <summary>"pushups".</summary>
        PUSHUPS = 10,
        /// <summary>"stretch".</summary>
        STRETCH = 11,
        /// <summary>"funny_faces".</summary>
        FUNNY_FACES = 12,
        /// <summary>"hungry".</summary>
        HUNGRY = 13,
        /// <summary>"farting".</summary>
        FARTING = 15,
        /// <summary>"robot".</summary>
        ROBOT_DANCING = 16,
        /// <summary>"scratch_head".</summary>
        SCRATCH_HEAD = 18,
        /// <summary>"sit_tired".</summary>
        SIT_TIRED = 21,
    }

    /// <summary>The one animation that a character with fat is never drawn.</summary>
    public const string Pushups = "pushups";

    private static readonly Dictionary<string, EnumAnimationType> TypeAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["less_one_minute"] = EnumAnimationType.LESS_ONE_MINUTE,
        ["more_than_one_hour"] = EnumAnimationType.MORE_THAN_ONE_HOUR,
        ["more_than_one_day"] = EnumAnimationType.MORE_THAN_ONE_DAY,
        ["hunger"] = EnumAnimationType.HUNGER,
        ["activity_perfect"] = EnumAnimationType.ACTIVITY_PERFECT,
        ["press_stuff"] = EnumAnimationType.PRESS_STUFF,
    };

    private static readonly Dictionary<string, EnumAnimationString> NameAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["body_builder"] = EnumAnimationString.BODY_BUILDER,
        ["pushups"] = EnumAnimationString.PUSHUPS,
        ["stretch"] = EnumAnimationString.STRETCH,
        ["funny_faces"] = EnumAnimationString.FUNNY_FACES,
        ["hungry"] = EnumAnimationString.HUNGRY,
        ["farting"] = EnumAnimationString.FARTING,
        ["robot"] = EnumAnimationString.ROBOT_DANCING,
        ["scratch_head"] = EnumAnimationString.SCRATCH_HEAD,
        ["sit_tired"] = EnumAnimationString.SIT_TIRED,
    };

    private readonly List<string> animations;
    private readonly List<string> candidates = new();

    /// <summary>A row of the given values (tests and code-built tables).</summary>
    public SpecialAnimationDataModel(string animationType, long minInactivityTime, long maxInactivityTime, IEnumerable<string> animations, int animationId = 0)
    {
        AnimationType = animationType;
        AnimationId = animationId;
        MinInactivityTime = minInactivityTime;
        MaxInactivityTime = maxInactivityTime;
        this.animations = animations.ToList();
        EAnimationType = ToType(animationType);
    }

    /// <summary>The row's kind as written in the data.</summary>
    public string AnimationType { get; }

    /// <summary>An identifier of the row (not read by the game).</summary>
    public int AnimationId { get; }

    /// <summary>Lower bound of the row's window, seconds.</summary>
    public long MinInactivityTime { get; }

    /// <summary>Upper bound of the row's window, seconds; negative: no upper bound.</summary>
    public long MaxInactivityTime { get; }

    /// <summary>The row's animation names.</summary>
    public IReadOnlyList<string> Animations => animations;

    /// <summary>The row's kind; NONE when the text matches no kind.</summary>
    public EnumAnimationType EAnimationType { get; }

    /// <summary>The lower bound, or the largest value when negative (the row then never matches by time).</summary>
    public long MinInactivityRealTime => MinInactivityTime < 0 ? long.MaxValue : MinInactivityTime;

    /// <summary>The upper bound, or the largest value when negative (no upper bound).</summary>
    public long MaxInactivityRealTime => MaxInactivityTime < 0 ? long.MaxValue : MaxInactivityTime;

    /// <summary>True when the alone time lies in the row's window (above the minimum, up to the maximum).</summary>
    public bool HoldsTime(double seconds) => MinInactivityRealTime < seconds && seconds <= MaxInactivityRealTime;

    /// <summary>
    /// One of the row's animations drawn uniformly, leaving out "pushups" while the character has fat; empty when
    /// nothing is left to draw (the caller waits for its next chance rather than drawing again).
    /// </summary>
    public string RandomAnimation(Random random, float fat)
    {
        candidates.Clear();
        foreach (var a in animations)
            if (!(fat > 0f && a == Pushups)) candidates.Add(a);
        return candidates.Count == 0 ? string.Empty : candidates[random.Next(candidates.Count)];
    }

    /// <summary>The reaction code of an animation name (member or alias, any case); 0 when it names none.</summary>
    public static int GetAnimationID(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return 0;
        if (NameAliases.TryGetValue(name, out var byAlias)) return (int)byAlias;
        return Enum.TryParse<EnumAnimationString>(name, true, out var byName) && !int.TryParse(name, out _) ? (int)byName : 0;
    }

    /// <summary>A row kind from its text (member or alias, any case); NONE when it names none.</summary>
    public static EnumAnimationType ToType(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return EnumAnimationType.NONE;
        if (TypeAliases.TryGetValue(text, out var byAlias)) return byAlias;
        return Enum.TryParse<EnumAnimationType>(text, true, out var byName) && !int.TryParse(text, out _) ? byName : EnumAnimationType.NONE;
    }

    /// <summary>The rows of a "SpecialAnimations" JSON array, in table order; malformed rows and values are logged and skipped or defaulted.</summary>
    public static List<SpecialAnimationDataModel> ListFromJson(string? json)
    {
        var rows = new List<SpecialAnimationDataModel>();
        if (string.IsNullOrWhiteSpace(json)) return rows;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Error("[SpecialAnimationDataModel] table is a {0}, not a list", doc.RootElement.ValueKind);
                return rows;
            }
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object) continue;
                rows.Add(new SpecialAnimationDataModel(
                    Text(row, "AnimationType"),
                    Long(row, "MinInactivityTime"),
                    Long(row, "MaxInactivityTime"),
                    Texts(row, "Animations"),
                    (int)Math.Clamp(Long(row, "AnimationId"), int.MinValue, int.MaxValue)));
            }
        }
        catch (JsonException e)
        {
            Log.Error("[SpecialAnimationDataModel] malformed table: {0}", e.Message);
        }
        return rows;
    }

    private static string Text(JsonElement row, string key) =>
        row.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : string.Empty;

    private static long Long(JsonElement row, string key)
    {
        if (!row.TryGetProperty(key, out var v)) return 0;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n)) return n;
        if (v.ValueKind == JsonValueKind.String && long.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        Log.Error("[SpecialAnimationDataModel] error converting {0} value {1}", key, v.GetRawText());
        return 0;
    }

    private static IEnumerable<string> Texts(JsonElement row, string key)
    {
        if (!row.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array) yield break;
        foreach (var item in v.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } s) yield return s;
    }
}
