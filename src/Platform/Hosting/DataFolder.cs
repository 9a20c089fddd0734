namespace Quorvel.Platform.Hosting;

/// <summary>Where the game keeps its files: --data-dir, else QUORVEL_DATA_DIR, else the user's application-data folder.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that names the data folder.</summary>
    public const string EnvironmentVariable = "QUORVEL_DATA_DIR";

    /// <summary>Resolves the data folder and makes sure it exists.</summary>
    public static string Resolve(string? commandLineValue)
    {
        var chosen = !string.IsNullOrWhiteSpace(commandLineValue) ? commandLineValue
            : Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } env ? env
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Quorvel");
        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }
}
