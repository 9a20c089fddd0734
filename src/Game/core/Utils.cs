using System.Reflection;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Shared helpers of the game.</summary>
public static class Utils
{
    /// <summary>Data binding: fills the marked tuning fields of an object from key and value texts.</summary>
    public static class Data
    {
        private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic;

        /// <summary>
        /// For each key, fills the target's non-public <see cref="DataBound"/> field of that exact name (its own, or a
        /// protected one it inherits). Keys without such a field are skipped; a value that does not convert to the
        /// field's type is logged with its key and skipped, and the other keys still apply.
        /// </summary>
        public static void LoadPropertyData(object target, IReadOnlyDictionary<string, string>? data)
        {
            if (data is null) return;
            var type = target.GetType();
            foreach (var (key, text) in data)
            {
                var field = type.GetField(key, Fields);
                if (field is null || field.IsPublic || field.GetCustomAttribute<DataBound>() is null) continue;
                if (!TryConvert(field.FieldType, text, out var value))
                {
                    Log.Error("[Utils] can't set {0}.{1} from {2}", type.Name, key, text);
                    continue;
                }
                field.SetValue(target, value);
            }
        }

        // An enumeration value is written "Class.Enumeration.Member"; the member is resolved in the field's own
        // enumeration type, never in a type named by the data.
        private static bool TryConvert(Type fieldType, string? text, out object? value)
        {
            if (!fieldType.IsEnum) return DataConvert.TryParse(fieldType, text, out value);
            value = null;
            var parts = (text ?? string.Empty).Split('.', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length == 0) return false;
            if (parts.Length >= 3 && (parts[1] != fieldType.Name || parts[0] != (fieldType.DeclaringType?.Name ?? parts[0]))) return false;
            var member = parts.Length >= 3 ? parts[2] : parts[^1];
            if (!Enum.TryParse(fieldType, member, ignoreCase: true, out var parsed) || parsed is null) return false;
            if (!Enum.IsDefined(fieldType, parsed) && !IsFlags(fieldType)) return false;
            value = parsed;
            return true;
        }

        private static bool IsFlags(Type t) => t.GetCustomAttribute<FlagsAttribute>() is not null;
    }
}
