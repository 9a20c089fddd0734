namespace Quorvel.Platform.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum ClearFlags { SolidColor, DepthOnly, Nothing }
