using System.Numerics;

namespace Quorvel.Platform.Engine;

/// <summary>
/// The frame's input snapshot: keys (down this frame, held, released this frame), the pointer as touch 0 with
/// phases, and the screen size. Screen positions of touches have their origin at the bottom left.
/// </summary>
public sealed class Input
{
    private const float DoubleTapSeconds = 0.3f;
    private const float DoubleTapPixels = 30f;

    private readonly bool[] heldNow = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] heldBefore = new bool[Enum.GetValues<Key>().Length];
    private readonly Touch[] touches = new Touch[1];
    private bool pointerDownNow, pointerDownBefore;
    private Vector2 pointerNow, pointerBefore;
    private float sinceChange, sinceLastTap = 10f, frameDelta;
    private Vector2 lastTapPosition;
    private int tapCount;

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; private set; } = 540;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Number of touches this frame (0 or 1 from the mouse).</summary>
    public int TouchCount { get; private set; }

    /// <summary>Pointer position in pixels, origin bottom left.</summary>
    public Vector2 PointerPosition => ToBottomLeft(pointerNow);

    /// <summary>Whether the pointer is held.</summary>
    public bool PointerHeld => pointerDownNow;

    /// <summary>A touch of this frame by index.</summary>
    public Touch GetTouch(int index) => index >= 0 && index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => heldNow[(int)key] && !heldBefore[(int)key];

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => heldNow[(int)key];

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(Key key) => !heldNow[(int)key] && heldBefore[(int)key];

    /// <summary>Reports the screen size (input sources call this while polling).</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Reports the pointer, origin top left (input sources call this while polling).</summary>
    public void SetPointer(Vector2 topLeftPosition, bool down)
    {
        pointerNow = topLeftPosition;
        pointerDownNow = down;
    }

    /// <summary>Reports a held key (input sources call this while polling).</summary>
    public void SetKeyHeld(Key key) => heldNow[(int)key] = true;

    internal void BeginFrame(float deltaTime)
    {
        frameDelta = deltaTime;
        Array.Copy(heldNow, heldBefore, heldNow.Length);
        Array.Clear(heldNow);
        pointerDownBefore = pointerDownNow;
        pointerBefore = pointerNow;
        sinceChange += deltaTime;
        sinceLastTap += deltaTime;
    }

    internal void EndPoll()
    {
        TouchCount = 0;
        if (!pointerDownNow && !pointerDownBefore) return;
        TouchPhase phase;
        if (pointerDownNow && !pointerDownBefore)
        {
            phase = TouchPhase.Began;
            var near = Vector2.Distance(pointerNow, lastTapPosition) < DoubleTapPixels;
            tapCount = sinceLastTap < DoubleTapSeconds && near ? tapCount + 1 : 1;
        }
        else if (!pointerDownNow)
        {
            phase = TouchPhase.Ended;
            sinceLastTap = 0f;
            lastTapPosition = pointerNow;
        }
        else phase = pointerNow != pointerBefore ? TouchPhase.Moved : TouchPhase.Stationary;
        var delta = phase == TouchPhase.Began ? Vector2.Zero : pointerNow - pointerBefore;
        if (phase != TouchPhase.Stationary) sinceChange = 0f;
        touches[0] = new Touch
        {
            FingerId = 0,
            Phase = phase,
            Position = ToBottomLeft(pointerNow),
            DeltaPosition = new Vector2(delta.X, -delta.Y),
            DeltaTime = phase == TouchPhase.Stationary ? sinceChange : frameDelta,
            TapCount = tapCount,
        };
        TouchCount = 1;
    }

    private Vector2 ToBottomLeft(Vector2 p) => new(p.X, ScreenHeight - p.Y);
}
