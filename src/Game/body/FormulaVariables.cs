namespace Quorvel.Body;

/// <summary>
/// The fixed registry of values a formula may name ("Class.Property"). Each entry is read at every evaluation,
/// so a variable always gives its value of that moment. Parsed formulas are cached per registry.
/// </summary>
public sealed class FormulaVariables
{
    private readonly Dictionary<string, FormulaVariable> _variables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Formula> _cache = new(StringComparer.Ordinal);
    private readonly object _cacheLock = new();

    /// <summary>The game's variables: the time measures and the body's unit conversions.</summary>
    public static FormulaVariables Game { get; } = GameVariables.Create();

    /// <summary>Adds a variable, or gives an existing one a new reader (parsed formulas see the new reader).</summary>
    public void Register(string name, Func<double> read)
    {
        if (_variables.TryGetValue(name, out var existing))
        {
            existing.SetReader(read);
            return;
        }
        _variables[name] = new FormulaVariable(name, read);
        lock (_cacheLock) _cache.Clear();
    }

    /// <summary>Whether a variable of that name exists.</summary>
    public bool Contains(string name) => _variables.ContainsKey(name);

    /// <summary>The variable of that name, or false.</summary>
    public bool TryGet(string name, out FormulaVariable variable) => _variables.TryGetValue(name, out variable!);

    /// <summary>Makes a variable read a fixed value until <see cref="ClearOverride"/> (for rate estimates); nothing for an unknown name.</summary>
    public void Override(string name, double value)
    {
        if (_variables.TryGetValue(name, out var variable)) variable.SetOverride(value);
    }

    /// <summary>Lets a variable read its live value again.</summary>
    public void ClearOverride(string name)
    {
        if (_variables.TryGetValue(name, out var variable)) variable.ClearOverride();
    }

    /// <summary>The parsed form of a text (a failed parse is cached too, carrying its error).</summary>
    public Formula Parse(string text)
    {
        lock (_cacheLock)
        {
            if (_cache.TryGetValue(text, out var cached)) return cached;
            var formula = Formula.Compile(text, this);
            _cache[text] = formula;
            return formula;
        }
    }
}
