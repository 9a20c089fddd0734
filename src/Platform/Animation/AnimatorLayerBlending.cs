namespace Quorvel.Platform.Animation;

/// <summary>How a layer combines with the layers below it.</summary>
public enum AnimatorLayerBlending
{
    /// <summary>Replaces the pose below by the layer weight.</summary>
    Override,

    /// <summary>Adds its difference from the bind pose, scaled by the layer weight.</summary>
    Additive,
}
