namespace Quorvel.Economy;

/// <summary>The achievement kinds: one being tracked and one already reached.</summary>
public static partial class Achievement
{
    /// <summary>An achievement being tracked in this run, its counters starting afresh.</summary>
    public sealed class InProgress(AchievementDataModel template) : BaseInProgress(template.Rules)
    {
        /// <summary>The template's id.</summary>
        public string Id { get; } = template.Id;
    }
}
