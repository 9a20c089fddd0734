/*
 * Copies the window's present state into an Input on each Poll: screen size, one pointer and the
 * keys held down. Keys are looked up in a table built once at type initialisation, so a key
 * missing from it is never reported.
 */
using Quorvel.Platform.Engine;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Hosting;

/// <summary>Input from the Raylib window: the mouse (or the first touch) as finger 0, the keys the game reads, the window size.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, Rl.KeyboardKey Raylib)[] keyMap = BuildKeyMap();

    /// <inheritdoc />
    public void Poll(Input input)
    {
        input.SetScreenSize(Rl.Raylib.GetScreenWidth(), Rl.Raylib.GetScreenHeight());
        // Without a touch the mouse position is sent even while its button is up.
        if (Rl.Raylib.GetTouchPointCount() > 0) input.SetPointer(Rl.Raylib.GetTouchPosition(0), true);
        else input.SetPointer(Rl.Raylib.GetMousePosition(), Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left));
        // A release is never sent; it shows only as a missing call.
        for (var i = 0; i < keyMap.Length; i++)
            if (Rl.Raylib.IsKeyDown(keyMap[i].Raylib)) input.SetKeyHeld(keyMap[i].Key);
    }

    private static (Key, Rl.KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, Rl.KeyboardKey)>
        {
            (Key.Escape, Rl.KeyboardKey.Escape), (Key.Enter, Rl.KeyboardKey.Enter), (Key.Space, Rl.KeyboardKey.Space),
            (Key.Backspace, Rl.KeyboardKey.Backspace), (Key.Tab, Rl.KeyboardKey.Tab),
            (Key.Left, Rl.KeyboardKey.Left), (Key.Right, Rl.KeyboardKey.Right), (Key.Up, Rl.KeyboardKey.Up), (Key.Down, Rl.KeyboardKey.Down),
            (Key.LeftShift, Rl.KeyboardKey.LeftShift), (Key.LeftControl, Rl.KeyboardKey.LeftControl),
        };
        // Needs both enums to number A to Z consecutively: i = 2 pairs Key.A + 2 with Raylib's C.
        // The digit and F-key loops rely on the same.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, Rl.KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, Rl.KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, Rl.KeyboardKey.F1 + i));
        return [.. map];
    }
}
