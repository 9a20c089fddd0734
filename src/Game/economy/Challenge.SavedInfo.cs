namespace Quorvel.Economy;

/// <summary>The challenge kinds: a slot's running challenge and its saved form.</summary>
public static partial class Challenge
{
    /// <summary>A challenge slot as saved: the id, reward and completion, the rule targets and the counters.</summary>
    public sealed class SavedInfo
    {
        /// <summary>The challenge's template id.</summary>
        public string Id = string.Empty;

        /// <summary>The coins paid when claimed.</summary>
        public int Reward;

        /// <summary>Whether the challenge was completed.</summary>
        public bool Completed;

        /// <summary>The rule targets, rules numbered across the blocks in order.</summary>
        public List<float> RulesValues = [];

        /// <summary>The counters by attribute.</summary>
        public Dictionary<Rule.EAttribute, float> AttributesValues = [];
    }
}
