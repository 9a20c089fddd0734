namespace Quorvel.Content;

/// <summary>Names of the character's parts that clips and code address.</summary>
public static class CharacterParts
{
    /// <summary>The body mesh.</summary>
    public const string Body = "Body";
    /// <summary>The head mesh.</summary>
    public const string Head = "HeadMesh";
    /// <summary>The left eye.</summary>
    public const string EyeLeft = "EyeL";
    /// <summary>The right eye.</summary>
    public const string EyeRight = "EyeR";
    /// <summary>The mouth.</summary>
    public const string Mouth = "Mouth";
    /// <summary>The left eyebrow.</summary>
    public const string BrowLeft = "BrowL";
    /// <summary>The right eyebrow.</summary>
    public const string BrowRight = "BrowR";
    /// <summary>The camera anchor.</summary>
    public const string CameraAnchor = "CameraAnchor";

    /// <summary>Every face part (the facial layer's mask).</summary>
    public static readonly string[] Face = [EyeLeft, EyeRight, Mouth, BrowLeft, BrowRight];
}
