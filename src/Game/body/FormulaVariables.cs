namespace Quorvel.Body;

/// <summary>
/// The fixed registry of values a formula may name ("Class.Property"). Each entry is read at every evaluation,
/// so a variable always gives its value of that moment. Parsed formulas are cached per registry.
/// </summary>
public sealed class FormulaVariables
{
    private readonly Dictionary<string, Func<double>> _readers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Formula> _cache = new(StringComparer.Ordinal);
    private readonly object _cacheLock = new();

    /// <summary>The game's variables: the time measures and the body's unit conversions.</summary>
    public static FormulaVariables Game { get; } = GameVariables.Create();

    /// <summary>Adds or replaces a variable; clears the cache, since parsed formulas hold their readers.</summary>
    public void Register(string name, Func<double> read)
    {
        _readers[name] = read;
        lock (_cacheLock) _cache.Clear();
    }

    /// <summary>Whether a variable of that name exists.</summary>
    public bool Contains(string name) => _readers.ContainsKey(name);

    /// <summary>The reader of a variable, or false when the registry has none of that name.</summary>
    public bool TryGet(string name, out Func<double> read) => _readers.TryGetValue(name, out read!);

    /// <summary>The parsed form of a text (a failed parse is cached too, carrying its error).</summary>
    public Formula Parse(string text)
    {
        lock (_cacheLock)
        {
            if (_cache.TryGetValue(text, out var cached)) return cached;
        }
        var formula = Formula.Compile(text, this);
        lock (_cacheLock) _cache[text] = formula;
        return formula;
    }
}
