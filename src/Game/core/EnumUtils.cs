using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Core;

/// <summary>Enumeration values from data text: member names and aliases, without regard to case.</summary>
public static class EnumUtils
{
    private static readonly ConcurrentDictionary<Type, (string Name, object Value)[]> tables = new();

    /// <summary>The member of T whose name or alias matches the text (any case); T's zero value when none does.</summary>
    public static T ToEnum<T>(string? text) where T : struct, Enum =>
        TryToEnum(typeof(T), text, out var value) ? (T)value : default;

    /// <summary>The member of an enumeration type matching the text by name or alias (any case); false when none does.</summary>
    public static bool TryToEnum(Type enumType, string? text, out object value)
    {
        value = Activator.CreateInstance(enumType)!;
        if (text is null) return false;
        foreach (var (name, member) in Table(enumType))
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                value = member;
                return true;
            }
        }
        return false;
    }

    // Names and aliases in member-value order, so the first match is the lowest member, as data expects.
    private static (string Name, object Value)[] Table(Type enumType) => tables.GetOrAdd(enumType, static type =>
    {
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Static);
        var members = new List<(object Value, FieldInfo Field)>();
        foreach (var f in fields) members.Add((f.GetValue(null)!, f));
        members.Sort(static (a, b) => Comparer<object>.Default.Compare(a.Value, b.Value));
        var table = new List<(string, object)>();
        foreach (var (value, field) in members)
        {
            table.Add((field.Name, value));
            foreach (var alias in field.GetCustomAttributes<FieldAliasAttribute>()) table.Add((alias.AliasName, value));
        }
        return [.. table];
    });
}
