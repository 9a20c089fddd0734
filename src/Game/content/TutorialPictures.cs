/*
 * Draws the tutorial pictures from distance functions instead of image files. Register ties each
 * name to a factory; when the factory runs, it builds that picture's list of shapes and colours
 * and hands it to Paint, which blends the list over a cream card pixel by pixel. List order is
 * drawing order, so a later entry covers an earlier one.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The pictures of the games' how-tos and of the shop tutorial, under "GUI/Tutorials/Pictures": a soft card with the
/// game's gear drawn in a few flat shapes; the tutorial view adds the tapping or swiping hand over it. Each is painted
/// on first load.
/// </summary>
public static class TutorialPictures
{
    /// <summary>The folder of the pictures.</summary>
    public static readonly string Folder = UIPaths.Combine(UIPaths.KPrefabsTutorials, "Pictures");

    /// <summary>
    /// The layer lists use fixed pixel positions for this size, so changing it resizes the card but
    /// leaves the drawings where they are.
    /// </summary>
    private const int Width = 400, Height = 240;

    /// <summary>
    /// Gives the distance in pixels from a point to the shape's edge: negative inside, zero on the
    /// edge, positive outside.
    /// </summary>
    private delegate float Shape(Vector2 p);

    private static readonly Color Card = UIPalette.Cream;
    private static readonly Color Ink = UIPalette.Plum;

    /// <summary>Registers every picture at its path.</summary>
    public static void Register(World world)
    {
        // The name becomes both the last part of the path and the texture's name, here "Tutorial
        // Shop".
        Add(world, "Shop", ShopLayers);
        Add(world, "Boxing", BoxingLayers);
        Add(world, "Treadmill", TreadmillLayers);
        Add(world, "JumpRope", JumpRopeLayers);
        Add(world, "Dumbbells", DumbbellsLayers);
        Add(world, "Yoga", YogaLayers);
    }

    /// <summary>
    /// The layers are passed as a function and called inside the factory, so registering builds no
    /// shapes and paints nothing.
    /// </summary>
    private static void Add(World world, string name, Func<(Shape Shape, Color Color)[]> layers) =>
        world.Resources.RegisterAsset(UIPaths.Combine(Folder, name), () => Paint("Tutorial " + name, layers()));

    /// <summary>
    /// Every pixel runs through every layer: 400 x 240 is 96,000 pixels, so the shop's ten layers
    /// cost 960,000 shape calls.
    /// </summary>
    private static Texture Paint(string name, (Shape Shape, Color Color)[] layers)
    {
        var texture = new Texture(Width, Height, Color.Clear) { Name = name };
        var size = new Vector2(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                // Samples the pixel's centre, so pixel 0 is measured at 0.5.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var colour = UIShapes.Fill(UIShapes.RoundRect(p, size, 2f, 36f), Card);
                // Each layer goes over the colour so far. Nothing clips it to the card, so a shape
                // placed past the rounded corners would still show.
                foreach (var (shape, layer) in layers) colour = UIShapes.Over(UIShapes.Fill(shape(p), layer), colour);
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return texture;
    }

    // Pixels, y down; the card is 400 x 240.
    private static Shape Box(float cx, float cy, float w, float h, float r) => p => UIShapes.Box(p, new Vector2(cx, cy), new Vector2(w / 2f, h / 2f), r);

    private static Shape Disc(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>
    /// Half the width lies on each side of the radius: radius 30 and width 9 paint from 25.5 to
    /// 34.5, leaving the middle open.
    /// </summary>
    private static Shape Ring(float cx, float cy, float r, float width) => p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - width / 2f;

    private static Shape Line(float halfWidth, params Vector2[] points) => p => UIShapes.Stroke(p, halfWidth, points);

    /// <summary>
    /// Angles are in radians and y points down, so 0 to pi runs through the lower half. The points
    /// are worked out once, not per pixel.
    /// </summary>
    private static Shape Arc(float cx, float cy, float rx, float ry, float from, float to, float halfWidth)
    {
        var points = new Vector2[24];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by 23, one less than the point count, makes the last point land exactly on
            // the end angle.
            var a = from + (to - from) * i / (points.Length - 1);
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return Line(halfWidth, points);
    }

    private static Color Soft(Color c) => UIShapes.Shade(c, 0.8f);

    /// <summary>
    /// The red disc follows the basket and its rim, so its lowest 4 pixels (y 102 to 106) lie in
    /// front of the rim.
    /// </summary>
    private static (Shape, Color)[] ShopLayers() =>
    [
        (Box(200, 214, 250, 14, 7), Ink.WithAlpha(0.12f)),
        (Line(7, new(90, 70), new(125, 70), new(150, 165), new(280, 165)), Ink),
        (Box(215, 125, 150, 70, 14), UIPalette.Orange),
        (Box(215, 112, 130, 20, 8), UIShapes.Shade(UIPalette.Orange, 1.15f)),
        (Disc(165, 195, 14), Ink),
        (Disc(265, 195, 14), Ink),
        (Disc(215, 72, 34), UIPalette.Red),
        (Disc(203, 62, 9), Color.White.WithAlpha(0.55f)),
        (Line(4, new(215, 40), new(220, 26)), Palette.WoodDark),
        (Box(236, 30, 22, 11, 5.5f), UIPalette.Green),
    ];

    /// <summary>
    /// The three faint strokes run left from the blue disc towards the red bag, whose right edge is
    /// at x 195.
    /// </summary>
    private static (Shape, Color)[] BoxingLayers() =>
    [
        (Line(3, new(150, 20), new(150, 44)), Palette.Charcoal),
        (Box(150, 130, 90, 170, 40), UIPalette.Red),
        (Box(150, 66, 90, 20, 8), Soft(UIPalette.Red)),
        (Ring(150, 125, 30, 9), Color.White),
        (Disc(150, 125, 10), UIPalette.Yellow),
        (Disc(285, 135, 38), UIPalette.Blue),
        (Box(322, 135, 34, 46, 12), Soft(UIPalette.Blue)),
        (Line(4, new(230, 110), new(205, 104)), Ink.WithAlpha(0.5f)),
        (Line(4, new(230, 135), new(200, 135)), Ink.WithAlpha(0.5f)),
        (Line(4, new(230, 160), new(205, 166)), Ink.WithAlpha(0.5f)),
    ];

    /// <summary>
    /// The green zone spans x 185 to 275 on a faint track from 70 to 330; the marker at 240 stands
    /// inside it.
    /// </summary>
    private static (Shape, Color)[] TreadmillLayers() =>
    [
        (Line(7, new(110, 190), new(80, 60), new(110, 60)), Palette.Metal),
        (Box(215, 180, 280, 44, 22), Palette.Charcoal),
        (Box(215, 172, 256, 18, 9), Soft(Palette.Metal)),
        (Box(200, 92, 260, 36, 18), Ink.WithAlpha(0.15f)),
        (Box(230, 92, 90, 36, 18), UIPalette.Green),
        (Line(5, new(240, 66), new(240, 118)), Ink),
        (Disc(240, 66, 9), UIPalette.Orange),
    ];

    /// <summary>
    /// The solid arc is the lower half and the faint one the upper. The lower ends, near x 91 and
    /// 309, are covered by the orange handles drawn after them.
    /// </summary>
    private static (Shape, Color)[] JumpRopeLayers() =>
    [
        (Box(200, 214, 180, 12, 6), Ink.WithAlpha(0.12f)),
        (Arc(200, 120, 110, 90, 0.15f, MathF.PI - 0.15f, 4), UIPalette.Lilac),
        (Arc(200, 120, 110, 90, MathF.PI + 0.35f, 2f * MathF.PI - 0.35f, 2.5f), UIPalette.Lilac.WithAlpha(0.35f)),
        (Box(90, 120, 16, 50, 8), UIPalette.Orange),
        (Box(310, 120, 16, 50, 8), UIPalette.Orange),
        (Line(4, new(160, 180), new(200, 160), new(240, 180)), UIPalette.Yellow),
        (Line(4, new(170, 200), new(200, 186), new(230, 200)), UIPalette.Yellow.WithAlpha(0.6f)),
    ];

    /// <summary>
    /// Plates come after their bar to cover its ends; the second dumbbell is the first moved by 160
    /// across and 20 down.
    /// </summary>
    private static (Shape, Color)[] DumbbellsLayers() =>
    [
        (Box(120, 120, 110, 14, 7), Palette.Metal),
        (Box(75, 120, 30, 70, 10), UIPalette.Blue),
        (Box(165, 120, 30, 70, 10), UIPalette.Blue),
        (Box(280, 140, 110, 14, 7), Palette.Metal),
        (Box(235, 140, 30, 70, 10), UIPalette.Blue),
        (Box(325, 140, 30, 70, 10), UIPalette.Blue),
        (Line(5, new(120, 60), new(120, 30)), UIPalette.Green),
        (Line(5, new(105, 44), new(120, 30), new(135, 44)), UIPalette.Green),
        (Line(5, new(280, 200), new(280, 222)), UIPalette.Orange),
    ];

    /// <summary>
    /// The yellow disc covers x 195 to 235, inside the green zone from 145 to 255, and is 10 pixels
    /// taller than the track.
    /// </summary>
    private static (Shape, Color)[] YogaLayers() =>
    [
        (Box(200, 190, 300, 26, 13), UIPalette.Lilac),
        (Box(200, 186, 300, 8, 4), Soft(UIPalette.Lilac)),
        (Box(200, 90, 280, 30, 15), Ink.WithAlpha(0.15f)),
        (Box(200, 90, 110, 30, 15), UIPalette.Green),
        (Disc(215, 90, 20), UIPalette.Yellow),
        (Line(5, new(70, 140), new(45, 140)), Ink.WithAlpha(0.5f)),
        (Line(5, new(330, 140), new(355, 140)), Ink.WithAlpha(0.5f)),
    ];
}
