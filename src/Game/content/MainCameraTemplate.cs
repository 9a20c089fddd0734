using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>The template "MainCamera": the perspective camera with its follow component.</summary>
public static class MainCameraTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "MainCamera";

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the camera on a root object.</summary>
    public static void Build(SceneObject root)
    {
        var camera = root.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClip = 0.1f;
        camera.FarClip = 60f;
        camera.BackgroundColor = Palette.BedroomWall;
        root.AddComponent<SmoothFollowCamera>();
    }
}
