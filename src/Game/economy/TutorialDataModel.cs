using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>
/// One tutorial of the "Tutorials" table, or one of its steps (a step has the same keys): how its view looks and
/// where it points, what ends it and what it grants when it ends. Read-only, like every data model.
/// </summary>
public sealed class TutorialDataModel : BaseDataModel
{
    /// <summary>The kinds of tutorial; the aliases are the data's spellings.</summary>
    public enum EnumTutorialType
    {
        /// <summary>Not read, or not recognised.</summary>
        NONE = 0,
        /// <summary>Part of the chain a new player walks through.</summary>
        [FieldAlias("firstSession")] FirstSession = 1,
        /// <summary>A game's how-to, started by its game; shows its picture.</summary>
        [FieldAlias("activity")] Activity = 2,
        /// <summary>Shows its picture like a how-to.</summary>
        [FieldAlias("shop")] Shop = 3,
        /// <summary>A step of a tutorial.</summary>
        [FieldAlias("tutorialStep")] TutorialStep = 4,
    }

    /// <summary>The name the rewards list uses for coins.</summary>
    public const string CoinsStat = "coins";

    private List<TutorialDataModel>? _steps;
    private List<string>? _arrowOffset;
    private List<string>? _textOffset;
    private List<string>? stats;
    private EnumTutorialType _eTutorialType;

    private JsonObject? idSource;
    private int id;
    private bool idRead;

    /// <summary>A tutorial without data; the table attaches its row afterwards.</summary>
    public TutorialDataModel() { }

    /// <summary>A tutorial or step over a JSON object.</summary>
    public TutorialDataModel(JsonObject? data) : base(data) { }

    /// <summary>Set once the last step of this tutorial has ended; cleared when the tutorial is reset.</summary>
    public bool IsTutorialStepsCompleted { get; set; }

    /// <summary>The id; the chain's constants name the ones behaviour is tied to.</summary>
    public int TutorialId
    {
        get
        {
            // The HUDs read it every frame a tutorial runs: converted once per data object, not on each read.
            var data = ParsedData;
            if (!idRead || !ReferenceEquals(data, idSource))
            {
                id = GetProperty(0, "TutorialId");
                idSource = data;
                idRead = true;
            }
            return id;
        }
    }

    /// <summary>The view template's name under "GUI/Tutorials".</summary>
    public string PrefabType => GetProperty(string.Empty, "PrefabType") ?? string.Empty;

    /// <summary>The type as the data spells it.</summary>
    public string TutorialType => GetProperty(string.Empty, "TutorialType") ?? string.Empty;

    /// <summary>The picture (how-tos and the shop) or the extra widget template (others).</summary>
    public string WidgetObject => GetProperty(string.Empty, "WidgetObject") ?? string.Empty;

    /// <summary>The name of the screen element the arrow points at.</summary>
    public string ButtonType => GetProperty(string.Empty, "ButtonType") ?? string.Empty;

    /// <summary>What ends it: empty for a tap, "NextButtonEvent" for the next button, else its game event.</summary>
    public string EndEventCondition => GetProperty(string.Empty, "EndEventCondition") ?? string.Empty;

    /// <summary>The tooltip's text key, without "$"; empty for none.</summary>
    public string Text => GetProperty(string.Empty, "Text") ?? string.Empty;

    /// <summary>An arrow points at <see cref="ButtonType"/>.</summary>
    public bool HasArrow => GetProperty(false, "HasArrow");

    /// <summary>The dark shade behind the view is left out.</summary>
    public bool HideBackgroundFade => GetProperty(false, "HideBackgroundFade");

    /// <summary>The arrow's rotation in degrees about the screen axis.</summary>
    public float ArrowRotation => GetProperty(0f, "ArrowRotation");

    /// <summary>The tooltip's vertical position.</summary>
    public int TooltipYPosition => GetProperty(1, "TooltipYPosition");

    /// <summary>The tap hint's top offset; 0 or less means the view's default.</summary>
    public int TapContinueYPosition => GetProperty(0, "TapContinueYPosition");

    /// <summary>Seconds the view waits before its elements come up.</summary>
    public float StartDelay => GetProperty(1f, "StartDelay");

    /// <summary>True: the view sits on the HUD camera; false: on the top camera, above the HUD.</summary>
    public bool NormalCamera => GetProperty(false, "NormalCamera");

    /// <summary>The "ArrowOffset" entries as texts.</summary>
    public List<string> ArrowOffset => _arrowOffset ??= GetList<string>("ArrowOffset");

    /// <summary>The "TextOffset" entries as texts.</summary>
    public List<string> TextOffset => _textOffset ??= GetList<string>("TextOffset");

    /// <summary>The arrow's offset from its target: entries 1 and 3 of "ArrowOffset".</summary>
    public Vector2 ArrowOffsetPosition => Position(ArrowOffset, "ArrowOffset");

    /// <summary>The text label's position: entries 1 and 3 of "TextOffset".</summary>
    public Vector2 TextOffsetPosition => Position(TextOffset, "TextOffset");

    /// <summary>The rewards: pairs of a stat name (or "coins") and a formula text.</summary>
    public List<string> Stats => stats ??= GetList<string>("Stats");

    /// <summary>The parsed type; a text that matches nothing is parsed again next time.</summary>
    public EnumTutorialType ETutorialType
    {
        get
        {
            if (_eTutorialType == EnumTutorialType.NONE) _eTutorialType = EnumUtils.ToEnum<EnumTutorialType>(TutorialType);
            return _eTutorialType;
        }
    }

    /// <summary>The steps, sorted by id; built once.</summary>
    public List<TutorialDataModel> Steps => _steps ??= BuildSteps();

    /// <summary>True when the tutorial has steps.</summary>
    public bool HasSteps => Steps.Count > 0;

    /// <summary>
    /// Grants the rewards: coins (truncated to whole coins) through the player manager, any other name consumed on
    /// the stat of that name. A formula that does not evaluate, a name without a formula or a name that names no
    /// stat is logged and skipped; the rest are still granted.
    /// </summary>
    public void ApplyStats(float multiplier)
    {
        var list = Stats;
        if (list.Count % 2 != 0)
            Log.Warning("[TutorialDataModel] tutorial {0}: the reward '{1}' has no formula; skipped", TutorialId, list[^1]);
        for (var i = 0; i + 1 < list.Count; i += 2)
        {
            var name = list[i];
            if (!StringToFormula.TryEval(list[i + 1], out var value, out var error))
            {
                Log.Warning("[TutorialDataModel] tutorial {0}: the reward formula '{1}' for {2} does not evaluate ({3}); skipped", TutorialId, list[i + 1], name, error);
                continue;
            }
            var amount = (float)value;
            if (name == CoinsStat)
            {
                PlayerManager.Existing?.AddReward(IncentivesDataModel.EnumIncentiveType.COINS, (int)MathF.Truncate(amount), false, null);
                continue;
            }
            if (StatsManager.Existing?.GetStat(name) is { } stat) stat.Consume(amount, multiplier);
            else Log.Warning("[TutorialDataModel] tutorial {0}: no stat named '{1}'; its reward is skipped", TutorialId, name);
        }
    }

    private List<TutorialDataModel> BuildSteps()
    {
        var steps = new List<TutorialDataModel>();
        if (GetProperty<JsonArray?>(null, "Steps") is not { } array) return steps;
        foreach (var element in array)
        {
            if (element is JsonObject step) steps.Add(new TutorialDataModel(step));
            else Log.Warning("[TutorialDataModel] tutorial {0}: a step is not an object; skipped", TutorialId);
        }
        steps.Sort(static (a, b) => a.TutorialId.CompareTo(b.TutorialId));
        return steps;
    }

    // Entries 1 and 3 are x and y; a list too short to hold both reads as (0, 0), a text that is no number as 0.
    private Vector2 Position(List<string> entries, string key)
    {
        if (entries.Count == 0) return Vector2.Zero;
        if (entries.Count < 4)
        {
            Log.Warning("[TutorialDataModel] tutorial {0}: \"{1}\" has {2} entries, not 4; read as (0, 0)", TutorialId, key, entries.Count);
            return Vector2.Zero;
        }
        return new Vector2(Number(entries[1], key), Number(entries[3], key));
    }

    private float Number(string text, string key)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning("[TutorialDataModel] tutorial {0}: \"{1}\" entry '{2}' is not a number; read as 0", TutorialId, key, text);
        return 0f;
    }
}
