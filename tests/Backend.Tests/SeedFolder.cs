namespace Quorvel.Backend.Tests;

/// <summary>
/// A private copy of the tests' own seed (TestSeed/, fixed content the tests' prices and rewards rely on, so the shipped
/// seed can grow freely) or of the shipped one, which a test may change file by file.
/// </summary>
internal sealed class SeedFolder : IDisposable
{
    public static string TestSeed => System.IO.Path.Combine(AppContext.BaseDirectory, "TestSeed");

    public SeedFolder(string? source = null)
    {
        source ??= TestSeed;
        Path = Directory.CreateTempSubdirectory("quorvel-seed-").FullName;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Path { get; }

    public SeedFolder Write(string relativePath, string text)
    {
        var target = System.IO.Path.Combine(Path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        File.WriteAllText(target, text);
        return this;
    }

    public SeedFolder Delete(string relativePath)
    {
        File.Delete(System.IO.Path.Combine(Path, relativePath));
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
