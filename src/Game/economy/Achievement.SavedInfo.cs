namespace Quorvel.Economy;

public static partial class Achievement
{
    /// <summary>An achievement already reached.</summary>
    public sealed class SavedInfo
    {
        /// <summary>The achievement's id.</summary>
        public string Id = string.Empty;
    }
}
