using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>One primitive of a sketched item: its shape, centre, size, colour and, when turned, its rotation in degrees.</summary>
public readonly record struct SketchPart(ItemShape Shape, Vector3 Centre, Vector3 Size, Color Color, Vector3? Euler = null);
