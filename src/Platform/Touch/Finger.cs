using System.Numerics;

namespace Quorvel.Platform.Touch;

/// <summary>A finger event: which finger and where on the screen (pixels, origin bottom left).</summary>
public readonly record struct Finger(int Index, Vector2 Position);
