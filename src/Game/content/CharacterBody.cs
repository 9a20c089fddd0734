using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>The parts of a built character body that its game component (the character or its UI copy) is wired to.</summary>
public sealed record CharacterBody(
    Rig Rig,
    SkinnedMeshRenderer Body,
    List<SkinnedMeshRenderer> Limbs,
    Animator Animator,
    AnimationEventDispatcher Dispatcher,
    SceneObject CameraAnchor);
