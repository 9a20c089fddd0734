using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// What the renderer's 3D camera passes draw in a frame of a world, counted without a GPU: draw calls and triangles
/// as <see cref="RaylibRenderer.DrawCalls"/> and <see cref="RaylibRenderer.TrianglesDrawn"/> report them, so headless
/// checks can hold rooms to their budgets. Cameras drawn by an <see cref="ICameraPass"/> (the UI) are not counted.
/// </summary>
public static class RenderStatistics
{
    /// <summary>Draw calls and triangles of the 3D passes of the world as it stands.</summary>
    public static (int DrawCalls, int Triangles) Count(World world)
    {
        var cameras = new List<Camera>();
        world.FindComponents(cameras);
        var renderers = new List<MeshRenderer>();
        world.FindComponents(renderers);
        var lighting = LightingSettings.Of(world);
        int calls = 0, triangles = 0;
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.SceneObject.GetComponent<ICameraPass>() is not null) continue;
            if (camera.TargetTexture is not null and not RenderTarget) continue;
            var mask = camera.CullingMask;
            foreach (var r in renderers)
            {
                if (!r.IsDrawnThrough(mask) || r.Mesh!.TriangleCount == 0) continue;
                calls++;
                triangles += r.Mesh.TriangleCount;
            }
            if (!lighting.BlobShadows) continue;
            foreach (var r in renderers)
            {
                if (!BlobShadow.Casts(r, mask) || r.Mesh!.TriangleCount == 0) continue;
                var (min, max) = r.Mesh.Bounds();
                if (!BlobShadow.TryPlace(lighting, min, max, r.Transform.LocalToWorldMatrix, out _, out _)) continue;
                calls++;
                triangles += BlobShadow.DiscTriangles;
            }
        }
        return (calls, triangles);
    }
}
