namespace Quorvel.Platform.Rendering;

/// <summary>Whether a window with a GPU context exists; textures and targets make GPU copies only then.</summary>
public static class GraphicsContext
{
    /// <summary>True between the window's opening and closing (on the thread that owns it).</summary>
    public static bool IsReady { get; internal set; }
}
