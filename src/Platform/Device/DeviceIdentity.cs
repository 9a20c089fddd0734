using System.Globalization;
using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Device;

/// <summary>
/// The device's two identifiers, made once per data folder and kept in their own file ("device.json"), never in the
/// preference store: clearing preferences for a new account must not change the login identity.
/// </summary>
public static class DeviceIdentity
{
    /// <summary>The longest identifier a login takes as its custom id.</summary>
    public const int MaxIdentifierLength = 100;

    private sealed record Ids(string UniqueIdentifier, string AdvertisingIdentifier);

    /// <summary>
    /// Reads the identifiers of a data folder, making and saving them on first use. A file that is not valid JSON is
    /// moved aside; one that cannot be read or written at all throws, as the folder is not usable, and so does one whose
    /// identifiers no login takes (it still names the account, so it stays where it is).
    /// </summary>
    public static (string UniqueIdentifier, string AdvertisingIdentifier) LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "device.json");
        try
        {
            if (File.Exists(path))
            {
                var ids = JsonSerializer.Deserialize<Ids>(File.ReadAllText(path));
                if (ids is { UniqueIdentifier.Length: > 0, AdvertisingIdentifier.Length: > 0 })
                {
                    RefuseUnusable(path, "UniqueIdentifier", ids.UniqueIdentifier);
                    RefuseUnusable(path, "AdvertisingIdentifier", ids.AdvertisingIdentifier);
                    return (ids.UniqueIdentifier, ids.AdvertisingIdentifier);
                }
                Log.Error("[DeviceIdentity] '{0}' is incomplete; moved to '{1}', making new identifiers", path, MoveAside(path));
            }
        }
        catch (JsonException e)
        {
            Log.Error("[DeviceIdentity] '{0}' is unreadable ({1}); moved to '{2}', making new identifiers", path, e.Message, MoveAside(path));
        }
        var made = new Ids(Guid.NewGuid().ToString("N"), Guid.NewGuid().ToString("D"));
        Directory.CreateDirectory(dataFolder);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(made));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            throw;
        }
        return (made.UniqueIdentifier, made.AdvertisingIdentifier);
    }

    // A login would refuse the identifier on every try and the game would wait at the login for ever.
    private static void RefuseUnusable(string path, string name, string id)
    {
        if (id.Length > MaxIdentifierLength)
            throw new IOException($"'{path}' cannot be used: its {name} has {id.Length} characters, more than the {MaxIdentifierLength} a login takes; the file is left as it is");
        if (string.IsNullOrWhiteSpace(id))
            throw new IOException($"'{path}' cannot be used: its {name} is blank; the file is left as it is");
    }

    // The old identifiers are the only way back to the account they logged in to, so a file that cannot be read is kept
    // beside the new one rather than overwritten.
    private static string MoveAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            if (File.Exists(path)) File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[DeviceIdentity] '{0}' could not be moved aside: {1}", path, e.Message);
            return path;
        }
    }

    /// <summary>The device description of this machine for a data folder.</summary>
    public static DeviceInfo ForThisMachine(string dataFolder)
    {
        var (unique, advertising) = LoadOrCreate(dataFolder);
        var culture = CultureInfo.CurrentUICulture;
        return new DeviceInfo
        {
            UniqueIdentifier = unique,
            AdvertisingIdentifier = advertising,
            Model = $"{Environment.OSVersion.Platform} {(Environment.Is64BitOperatingSystem ? "x64" : "x86")}",
            Name = Environment.MachineName,
            Type = "Desktop",
            SystemLanguage = culture.TwoLetterISOLanguageName switch
            {
                "es" => "Spanish",
                "de" => "German",
                _ => "English",
            },
            Region = RegionOf(culture),
        };
    }

    // The two-letter region of a culture ("en-US" gives "US"), or empty when the culture names none.
    private static string RegionOf(CultureInfo culture)
    {
        // A neutral or invariant culture (LANG=C) names no region: the game then treats the region as unknown.
        if (culture.IsNeutralCulture || culture.Name.Length == 0) return string.Empty;
        try
        {
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return region.Length == 2 && char.IsAsciiLetter(region[0]) ? region : string.Empty;
        }
        catch (ArgumentException)
        {
            return string.Empty;
        }
    }
}
