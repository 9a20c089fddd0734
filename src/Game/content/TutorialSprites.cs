using System.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using static Quorvel.Platform.UI.UIShapes;

namespace Quorvel.Content;

/// <summary>The tutorials' hands, painted into the default atlas: a pointing hand that taps and one that swipes with its motion lines.</summary>
public static class TutorialSprites
{
    /// <summary>The sprites, each painted in code.</summary>
    public static IReadOnlyList<UIPaintedSprite> All { get; } =
    [
        new("hand_tap", 96, 96, 0, (p, s) => Hand(p, false)),
        new("hand_swipe", 96, 96, 0, (p, s) => Hand(p, true)),
    ];

    /// <summary>Adds the tutorials' sprites to the default atlas.</summary>
    public static void Install() => UIAtlasPainter.AddSprites(All);

    // A white hand: a rounded palm with the index finger raised, a thumb at its side; the swipe adds two strokes.
    private static Color Hand(Vector2 p, bool swipe)
    {
        var palm = Box(p, new(50, 30), new(20, 18), 10f);
        var finger = Segment(p, new(46, 44), new(46, 82)) - 8f;
        var thumb = Segment(p, new(30, 36), new(20, 50)) - 7f;
        var shape = MathF.Min(palm, MathF.Min(finger, thumb));
        var hand = Fill(shape, Color.White);
        if (!swipe) return Over(Fill(MathF.Abs((p - new Vector2(46, 86)).Length() - 8f) - 2f, Color.White), hand);
        var lines = MathF.Min(Segment(p, new(70, 70), new(88, 70)), Segment(p, new(74, 56), new(90, 56))) - 3f;
        return Over(Fill(lines, Color.White), hand);
    }
}
