using System.Globalization;

namespace Quorvel.Bench;

/// <summary>
/// The budget report's goal lines: each goal measured adds one, and the report prints them together at its end as
/// <c>goal: &lt;what&gt; &lt;measured&gt; (target &lt;= &lt;limit&gt;)</c>, so a script can read them with <c>grep '^goal:'</c>.
/// </summary>
public static class BudgetGoal
{
    private static readonly List<string> Lines = [];

    /// <summary>A ratio of two measurements of the same work (printed with an x).</summary>
    public static void Ratio(string what, double measured, double limit) => Add(what, measured, limit, "x");

    /// <summary>A time in milliseconds.</summary>
    public static void Milliseconds(string what, double measured, double limit) => Add(what, measured, limit, "ms");

    /// <summary>A size in bytes.</summary>
    public static void Bytes(string what, double measured, double limit) => Add(what, measured, limit, "B");

    /// <summary>A count of things (printed as a plain number).</summary>
    public static void Count(string what, double measured, double limit) => Add(what, measured, limit, "");

    /// <summary>A goal that could not be measured, with why.</summary>
    public static void NotMeasured(string what, string why) => Lines.Add($"goal: {what} not measured ({why})");

    /// <summary>Prints every goal line added so far, then forgets them.</summary>
    public static void PrintAll()
    {
        foreach (var line in Lines) Console.WriteLine(line);
        Lines.Clear();
    }

    private static void Add(string what, double measured, double limit, string unit) =>
        Lines.Add(string.Create(CultureInfo.InvariantCulture, $"goal: {what} {measured:F2}{unit} (target <= {limit:F2}{unit})"));
}
