using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// Replacement hook for drawing the UI models of a panel (mesh renderers on the layers of <see cref="UIPanel.ModelLayerMask"/>) at the panel's
/// place among the UI; without one the UI pass uses <c>RaylibRenderer.DrawMeshRenderers</c>. It clears the depth buffer,
/// sets an orthographic projection that maps UI world units to pixels exactly as the 2D pass does
/// (screen x = (world x − <see cref="UIModelDrawRequest.ViewCenter"/>.X) × PixelsPerUnit + width / 2, y up), honours the
/// scissor rectangle when given, and draws the renderers with their world matrices.
/// </summary>
public interface IUIModelDrawer
{
    /// <summary>Draws one panel's models.</summary>
    void DrawUIModels(in UIModelDrawRequest request);
}

/// <summary>What the UI pass asks the 3D renderer to draw for one panel.</summary>
public readonly record struct UIModelDrawRequest(
    IReadOnlyList<MeshRenderer> Renderers,
    Vector2 ViewCenter,
    float PixelsPerUnit,
    Vector2 ViewPixels,
    (int X, int Y, int Width, int Height)? ScissorTopLeft);
