using System.Globalization;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

public static partial class Challenge
{
    /// <summary>A running challenge: its template's rules with targets and reward fixed when drawn, and its counters.</summary>
    public sealed class InProgress : BaseInProgress
    {
        private readonly string descriptionKey;
        private string? descriptionSource;
        private string? description;

        /// <summary>A new challenge of a template: targets and reward drawn now, not completed.</summary>
        public InProgress(ChallengeDataModel template) : base(template.Rules)
        {
            Template = template;
            Id = template.Id;
            descriptionKey = "$" + template.Description;
            Reward = DrawReward(template.RewardMin, template.RewardMax, RuleEnvironment.Current.Random);
        }

        /// <summary>
        /// A restored challenge: the template's current rules given the saved targets in rule order (rules beyond the
        /// saved ones keep fresh targets), then the saved counters, with the saved reward and completion.
        /// </summary>
        public InProgress(ChallengeDataModel template, SavedInfo saved) : base(template.Rules)
        {
            Template = template;
            Id = template.Id;
            descriptionKey = "$" + template.Description;
            Reward = saved.Reward;
            Completed = saved.Completed;
            var rules = NumRules;
            for (var k = 0; k < saved.RulesValues.Count && k < rules; k++) GetRuleByIdx(k)!.Value = saved.RulesValues[k];
            foreach (var (attribute, value) in saved.AttributesValues) AttributeValues[attribute] = value;
        }

        /// <summary>The template's id.</summary>
        public string Id { get; }

        /// <summary>Coins paid when claimed.</summary>
        public int Reward { get; }

        /// <summary>True once the rules held; the challenge then waits in its slot to be claimed.</summary>
        public bool Completed { get; set; }

        /// <summary>The template the challenge was drawn from.</summary>
        public ChallengeDataModel Template { get; }

        /// <summary>The counter of the first rule's attribute; 0 when there is no rule or no such counter.</summary>
        public float CurrentValue =>
            GetRuleByIdx(0) is { } rule && AttributeValues.TryGetValue(rule.Attribute, out var value) ? value : 0f;

        /// <summary>The first rule's target; 0 when there is no rule.</summary>
        public float TargetValue => GetRuleByIdx(0)?.Value ?? 0f;

        /// <summary>
        /// The localised description with "{0}", "{1}", … replaced by the targets of rules 0, 1, …, stopping at the
        /// first placeholder the text lacks; a placeholder past the last rule stays as written.
        /// </summary>
        public string Description
        {
            get
            {
                // Screens refresh on every evaluation, which may come each frame: the text is rebuilt only when the
                // language's text changes.
                var source = RuleEnvironment.Current.Localize(descriptionKey);
                if (!ReferenceEquals(source, descriptionSource) || description is null)
                {
                    descriptionSource = source;
                    description = FillTargets(source);
                }
                return description;
            }
        }

        private string FillTargets(string text)
        {
            for (var k = 0; ; k++)
            {
                var placeholder = "{" + k.ToString(CultureInfo.InvariantCulture) + "}";
                if (!text.Contains(placeholder, StringComparison.Ordinal)) return text;
                if (GetRuleByIdx(k) is not { } rule)
                {
                    Log.Warning("[Challenge] description of {0} has {1} but no rule {2}", Id, placeholder, k);
                    return text;
                }
                text = text.Replace(placeholder, rule.Value.ToString("G7", CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }
        }

        private static int DrawReward(int min, int max, Random random) =>
            max <= min ? min : random.Next(min, max + 1);
    }
}
