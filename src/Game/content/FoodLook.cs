namespace Quorvel.Content;

/// <summary>
/// How one food or drink looks: its resource name, whether it is a drink, the parts of its body and, for a drink or a
/// jar, the parts of its lid with the lid mesh's name.
/// </summary>
public sealed record FoodLook(string Name, bool IsDrink, SketchPart[] Body, string? LidMesh = null, SketchPart[]? Lid = null);
