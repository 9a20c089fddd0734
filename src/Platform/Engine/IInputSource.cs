using System.Numerics;

namespace Quorvel.Platform.Engine;

/// <summary>Feeds raw input into the frame's snapshot: the window in play, a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Reports the pointer, the keys held and the screen size into <paramref name="input"/>.</summary>
    void Poll(Input input);
}

/// <summary>Input set by code: tests press keys and move the pointer between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> held = [];

    /// <summary>Pointer position in pixels, origin top left (as windows report it).</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Whether the pointer (finger 0) is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Screen size in pixels.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (540, 960);

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    /// <inheritdoc />
    public void Poll(Input input)
    {
        input.SetScreenSize(ScreenSize.Width, ScreenSize.Height);
        input.SetPointer(Pointer, PointerDown);
        foreach (var k in held) input.SetKeyHeld(k);
    }
}
