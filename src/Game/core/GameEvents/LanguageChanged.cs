namespace Quorvel.Core.GameEvents;

/// <summary>A language was picked.</summary>
public sealed class LanguageChanged
{
}
