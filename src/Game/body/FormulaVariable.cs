namespace Quorvel.Body;

/// <summary>One named value of the formula registry, read at each evaluation; an override stands in for it while set.</summary>
public sealed class FormulaVariable
{
    private Func<double> _read;
    private double _override;
    private bool _overridden;

    internal FormulaVariable(string name, Func<double> read)
    {
        Name = name;
        _read = read;
    }

    /// <summary>The "Class.Property" name.</summary>
    public string Name { get; }

    /// <summary>The current value (the override while one is set).</summary>
    public double Value => _overridden ? _override : _read();

    internal void SetReader(Func<double> read) => _read = read;

    internal void SetOverride(double value)
    {
        _override = value;
        _overridden = true;
    }

    internal void ClearOverride() => _overridden = false;
}
