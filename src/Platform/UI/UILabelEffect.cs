namespace Quorvel.Platform.UI;

/// <summary>Extra drawing behind a label's characters.</summary>
public enum UILabelEffect
{
    /// <summary>Characters only.</summary>
    None,
    /// <summary>A copy offset down and right.</summary>
    Shadow,
    /// <summary>Copies all around, for text over busy backgrounds.</summary>
    Outline,
}
