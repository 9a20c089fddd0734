using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

/// <summary>A private copy of the shipped seed folder that a test may change file by file.</summary>
internal sealed class SeedFolder : IDisposable
{
    public SeedFolder()
    {
        Path = Directory.CreateTempSubdirectory("quorvel-seed-").FullName;
        foreach (var file in Directory.GetFiles(BackendService.DefaultSeedFolder, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(BackendService.DefaultSeedFolder, file));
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
