using System.Globalization;
using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>
/// One user-data value read as a whole number (booleans as 0 or 1), parsed again only when its stored text changes,
/// so that values checked every frame cost no allocation.
/// </summary>
internal sealed class StoredUserNumber(string key)
{
    private string? text;
    private long value;

    /// <summary>The stored number; 0 when absent or unreadable.</summary>
    public long Read() => Read(0);

    /// <summary>The stored number, or the default when absent or unreadable.</summary>
    public long Read(long defaultValue)
    {
        var stored = UserDataManager.Existing?.GetUserData<string>(key, string.Empty) ?? string.Empty;
        if (ReferenceEquals(stored, text)) return stored.Length == 0 ? defaultValue : value;
        text = stored;
        if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) value = number;
        else if (bool.TryParse(stored, out var flag)) value = flag ? 1 : 0;
        else value = defaultValue;
        return stored.Length == 0 ? defaultValue : value;
    }
}
