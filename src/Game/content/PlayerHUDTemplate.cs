using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>The template "Player_HUD": the character's body as a UI copy, dressed by item id and mirroring the character's shape.</summary>
public static class PlayerHUDTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "Player_HUD";

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the copy on a root object.</summary>
    public static void Build(SceneObject root)
    {
        var body = PlayerTemplate.BuildBody(root);
        var hud = root.AddComponent<PlayerHUD>();
        hud.skinnedMesh = body.Body;
        hud.bodyParts.AddRange(body.Limbs);
        hud.animator = body.Animator;
        hud.Bones.AddRange(body.Rig.Bones);
        root.AddComponent<WardrobeAnimator>().animationEventDispatcher = body.Dispatcher;
    }
}
