/*
 * Gathers keys from one of three sources as pairs of key and place, then looks each one up in the
 * parsed string table in both languages. The code is scanned with a regular expression, the seed
 * by walking its JSON, and the catalogue by reading two named fields. The scans read the
 * repository's source tree, found by climbing from the test binaries, while the table comes from
 * the content folder beside those binaries. Keys are compared without their leading "$".
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>
/// Every "$" key the game can show has an English and a Spanish text: the keys written in the game's code and view
/// templates, the "$" texts of the seed data, and the catalogue's names and descriptions, which screens read as
/// "$" + the name.
/// </summary>
public sealed partial class StringTableKeyTests
{
    /// <summary>
    /// Needs a quote, then "$", then at least two parts joined by dots: "$error.retry.text" yields
    /// error.retry.text, while "$name" is passed over. An interpolated string has its "$" before
    /// the quote and does not match. Keys put together at run time are not found.
    /// </summary>
    [GeneratedRegex("\"\\$([A-Za-z0-9_\\-]+(?:\\.[A-Za-z0-9_\\-]+)+)\"")]
    private static partial Regex QuotedKey();

    private static readonly string Repository = FindRepository();

    public static TheoryData<string> Sources => new() { "code and templates", "seed", "catalogue" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EveryKeyTheGameShowsHasEnglishAndSpanish(string source)
    {
        var table = StringTable.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", LocalizationManager.TableResource + ".tsv")));
        var english = table.TagLanguagesNames.FindIndex(n => n.Equals("enGB", StringComparison.OrdinalIgnoreCase));
        var spanish = table.TagLanguagesNames.FindIndex(n => n.Equals("esES", StringComparison.OrdinalIgnoreCase));
        var keys = source switch
        {
            "code and templates" => CodeKeys(),
            "seed" => SeedKeys(),
            _ => CatalogueKeys(),
        };
        // The seed may hold no "$" text yet; the code and the catalogue always have keys, or the scan is broken.
        if (source != "seed") Assert.NotEmpty(keys);
        // A key used in several places is listed once for each, with the place in brackets.
        // Ordinal sorting keeps the message the same from run to run.
        var missing = keys
            .Where(k => table.Find(english, k.Key) is null || table.Find(spanish, k.Key) is null)
            .Select(k => $"{k.Key} ({k.Where})")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "The string table lacks English or Spanish for:\n" + string.Join("\n", missing));
    }

    private static List<(string Key, string Where)> CodeKeys()
    {
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output can hold generated sources. The separators on both sides make this
            // match whole folder names only, so a folder called "cabin" is still scanned.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in QuotedKey().Matches(File.ReadAllText(file)))
                found.Add((m.Groups[1].Value, Path.GetFileName(file)));
        }
        return found;
    }

    private static List<(string Key, string Where)> SeedKeys()
    {
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository, "src", "Backend", "seed"), "*.json", SearchOption.AllDirectories))
            Walk(JsonNode.Parse(File.ReadAllText(file)), text =>
            {
                // Tells keys from ordinary text: "$5" has no dot and "$a.b each" has a blank, so
                // both are left out. The length test comes first because text[0] would throw on an
                // empty string.
                if (text.Length > 1 && text[0] == '$' && text.Contains('.') && !text.Contains(' ')) found.Add((text[1..], Path.GetFileName(file)));
            });
        return found;
    }

    private static List<(string Key, string Where)> CatalogueKeys()
    {
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository, "src", "Backend", "seed", "Catalog"), "*.json"))
            foreach (var item in JsonNode.Parse(File.ReadAllText(file))!.AsArray())
                foreach (var field in new[] { "DisplayName", "Description" })
                    if (item?[field]?.GetValue<string>() is { Length: > 0 } name)
                        found.Add((name.TrimStart('$'), $"{item["ItemId"]} {field}"));
        return found;
    }

    /// <summary>
    /// Visits the tree depth first and hands over string values only. Property names are not
    /// reported, and nulls, numbers and booleans match no case.
    /// </summary>
    private static void Walk(JsonNode? node, Action<string> text)
    {
        switch (node)
        {
            case JsonObject o: foreach (var (_, v) in o) Walk(v, text); break;
            case JsonArray a: foreach (var v in a) Walk(v, text); break;
            case JsonValue v when v.TryGetValue<string>(out var s): text(s); break;
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file. It throws when
    /// there is none, since the scans would have no sources to read.
    /// </summary>
    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Quorvel.sln not found above " + AppContext.BaseDirectory);
    }
}
