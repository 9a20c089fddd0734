using System.Reflection;

namespace Quorvel.Platform.Services;

/// <summary>One row of the debug console: a value of the options object (read, maybe written) or an action.</summary>
public sealed class DebugConsoleEntry
{
    private readonly object options;
    private readonly PropertyInfo? property;
    private readonly MethodInfo? method;

    internal DebugConsoleEntry(object options, string category, PropertyInfo property)
    {
        this.options = options;
        Category = category;
        Name = property.Name;
        this.property = property;
    }

    internal DebugConsoleEntry(object options, string category, MethodInfo method)
    {
        this.options = options;
        Category = category;
        Name = method.Name;
        this.method = method;
    }

    /// <summary>The group heading.</summary>
    public string Category { get; }

    /// <summary>The member's name.</summary>
    public string Name { get; }

    /// <summary>True for an action (a button), false for a value.</summary>
    public bool IsAction => method is not null;

    /// <summary>True for a number that can be written.</summary>
    public bool IsWritableNumber => property is { CanWrite: true } p && (p.PropertyType == typeof(float) || p.PropertyType == typeof(int));

    /// <summary>The value now, as shown; empty for an action.</summary>
    public string ValueText => property?.GetValue(options) switch
    {
        null => string.Empty,
        float f => f.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
        IFormattable v => v.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        var v => v.ToString() ?? string.Empty,
    };

    /// <summary>Adds a step to a writable number.</summary>
    public void Nudge(float step)
    {
        if (!IsWritableNumber) return;
        var now = property!.GetValue(options);
        if (now is float f) property.SetValue(options, f + step);
        else if (now is int i) property.SetValue(options, i + (int)step);
    }

    /// <summary>Writes a value.</summary>
    public void Set(object value) => property?.SetValue(options, Convert.ChangeType(value, property.PropertyType, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Runs an action.</summary>
    public void Invoke() => method?.Invoke(options, null);
}
