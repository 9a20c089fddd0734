namespace Quorvel.Backend.Data;

/// <summary>A seed file is missing or malformed; the message names the file and the place.</summary>
public sealed class SeedDataException : Exception
{
    /// <summary>Creates the exception.</summary>
    public SeedDataException(string file, string where, string problem, Exception? inner = null)
        : base($"Seed file '{file}' {where}: {problem}", inner)
    {
        File = file;
        Where = where;
    }

    /// <summary>The file, relative to the seed folder.</summary>
    public string File { get; }

    /// <summary>The place in the file ("at line 3, byte 14", "item 2 (\"x\")", ...).</summary>
    public string Where { get; }
}
