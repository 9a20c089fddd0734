/*
 * Keeps the two directions of IUserDataBackend apart: reads come from Data and Statistics, which a
 * test can fill, while saves are appended to the Sent lists and do not change what is read.
 */
using Quorvel.Core;

namespace Quorvel.Game.Tests.Core;

/// <summary>A backend copy of user data and statistics that records what is sent to it.</summary>
internal sealed class FakeUserDataBackend : IUserDataBackend
{
    public Dictionary<string, string> Data { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Statistics { get; } = new(StringComparer.Ordinal);

    public List<Dictionary<string, string>> SentData { get; } = [];

    public List<Dictionary<string, int>> SentStatistics { get; } = [];

    public IReadOnlyDictionary<string, string> UserData => Data;

    public IReadOnlyDictionary<string, int> UserStatisticsData => Statistics;

    /// <summary>
    /// Keeps the caller's dictionary itself, so later changes to it show in the record.
    /// </summary>
    public void SaveUserData(Dictionary<string, string> data) => SentData.Add(data);

    public void SaveStatistics(Dictionary<string, int> statistics) => SentStatistics.Add(statistics);
}
