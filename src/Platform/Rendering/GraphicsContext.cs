namespace Quorvel.Platform.Rendering;

/// <summary>Whether a window with a GPU context exists; textures and targets make GPU copies only then.</summary>
public static class GraphicsContext
{
    private static bool ready;

    /// <summary>True between the window's opening and closing (on the thread that owns it).</summary>
    public static bool IsReady
    {
        get => ready;
        internal set
        {
            if (value && !ready) Generation++;
            ready = value;
        }
    }

    /// <summary>
    /// Counts the contexts opened in this process. A GPU copy made under an earlier one died with its window, and its
    /// id may name another texture now, so it is made again rather than drawn.
    /// </summary>
    public static int Generation { get; private set; }
}
