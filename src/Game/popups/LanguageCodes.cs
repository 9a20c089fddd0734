namespace Quorvel.Popups;

/// <summary>Reads a stored language code as a <see cref="Languages"/> value.</summary>
public static class LanguageCodes
{
    /// <summary>The member a code names; a text that names neither member reads as Spanish.</summary>
    public static Languages Parse(string? code) => code == nameof(Languages.enGB) ? Languages.enGB : Languages.esES;
}
