namespace Quorvel.Popups;

/// <summary>The languages the language popup offers; the member names are the codes the localisation takes.</summary>
public enum Languages
{
    /// <summary>Spanish (Spain).</summary>
    esES = 0,

    /// <summary>English (United Kingdom).</summary>
    enGB = 1,
}
