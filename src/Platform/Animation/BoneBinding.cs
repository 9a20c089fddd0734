using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>Marks an outfit piece with the bone it belongs to and its placement in that bone's space.</summary>
public sealed class BoneBinding : Component
{
    /// <summary>The bone's name (a <see cref="HumanBone"/> name for humanoid bones).</summary>
    public string BoneName { get; set; } = string.Empty;

    /// <summary>Local position under the bone.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Local rotation under the bone, Euler degrees.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>Local scale under the bone.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;
}
