using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A sprite painted in code for the default atlas: its size, slice border and the colour of each pixel (y up).</summary>
public sealed record UIPaintedSprite(string Name, int Width, int Height, int Border, Func<Vector2, Vector2, Color> Paint);
