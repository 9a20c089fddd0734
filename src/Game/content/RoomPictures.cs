using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The pictures of the three rooms behind the share compositions ("Background_Gym", "Background_Bedroom",
/// "Background_Kitchen" at the resource root): each room's wall and floor with a few of its pieces, painted once in
/// code, in portrait, when first loaded.
/// </summary>
public static class RoomPictures
{
    /// <summary>Width of a room picture in pixels.</summary>
    public const int Width = 360;

    /// <summary>Height of a room picture in pixels.</summary>
    public const int Height = 640;

    // Where the floor begins, from the top.
    private const float FloorTop = Height * 0.68f;

    /// <summary>Registers the three pictures.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterAsset(UIPaths.KBedroomEnv, () => Paint(UIPaths.KBedroomEnv, Bedroom));
        world.Resources.RegisterAsset(UIPaths.KKitchenEnv, () => Paint(UIPaths.KKitchenEnv, Kitchen));
        world.Resources.RegisterAsset(UIPaths.KGymEnv, () => Paint(UIPaths.KGymEnv, Gym));
    }

    private static Texture Paint(string name, Action<Canvas> room)
    {
        var canvas = new Canvas(new Texture(Width, Height) { Name = name });
        room(canvas);
        canvas.Texture.Apply();
        return canvas.Texture;
    }

    private static void Bedroom(Canvas c)
    {
        Room(c, Palette.BedroomWall, Palette.BedroomFloor);
        // The window with its night sky, a moon and curtains.
        c.Box(new(70, 90), new(290, 300), 18, Palette.White);
        c.Box(new(84, 104), new(276, 286), 10, Palette.NightSky);
        c.Circle(new(222, 160), 30, Palette.Butter);
        c.Circle(new(236, 150), 26, Palette.NightSky);
        foreach (var (x, y) in new[] { (110f, 140f), (150f, 230f), (180f, 130f), (250f, 250f), (120f, 260f) }) c.Circle(new(x, y), 4, Palette.Butter);
        c.Box(new(50, 80), new(100, 330), 22, Palette.Curtain);
        c.Box(new(260, 80), new(310, 330), 22, Palette.Curtain);
        // The bed and the rug.
        c.Box(new(20, 360), new(200, 470), 24, Palette.WoodDark);
        c.Box(new(30, 410), new(330, 500), 24, Palette.Blanket);
        c.Box(new(40, 380), new(130, 430), 20, Palette.White);
        c.Ellipse(new(200, 560), new(140, 34), Palette.Rug);
    }

    private static void Kitchen(Canvas c)
    {
        Room(c, Palette.KitchenWall, Palette.KitchenFloorLight);
        // Floor tiles in two colours.
        for (var row = 0; row < 6; row++)
            for (var col = 0; col < 8; col++)
                if ((row + col) % 2 == 0) c.Box(new(col * 45f, FloorTop + row * 36f), new(col * 45f + 45f, FloorTop + row * 36f + 36f), 0, Palette.KitchenFloorDark);
        // Cupboards, a shelf with jars and the counter.
        c.Box(new(30, 70), new(170, 220), 16, Palette.Cupboard);
        c.Box(new(190, 70), new(330, 220), 16, Palette.Cupboard);
        c.Circle(new(150, 150), 7, Palette.White);
        c.Circle(new(210, 150), 7, Palette.White);
        c.Box(new(40, 280), new(320, 292), 5, Palette.Wood);
        c.Box(new(60, 238), new(100, 280), 10, Palette.Tomato);
        c.Box(new(120, 246), new(155, 280), 10, Palette.Butter);
        c.Box(new(180, 232), new(220, 280), 10, Palette.Leaf);
        c.Box(new(0, 330), new(Width, 436), 14, Palette.Wood);
        c.Box(new(0, 322), new(Width, 346), 10, Palette.Cream);
    }

    private static void Gym(Canvas c)
    {
        Room(c, Palette.GymWall, Palette.GymFloor);
        // A wide mirror, a stripe along the wall and a dumbbell rack.
        c.Box(new(40, 70), new(320, 260), 16, Palette.Metal);
        c.Box(new(52, 82), new(308, 248), 10, Palette.Mirror);
        c.Box(new(90, 100), new(130, 230), 10, Palette.White.WithAlpha(0.45f));
        c.Box(new(0, 300), new(Width, 324), 0, Palette.Lilac);
        c.Box(new(30, 360), new(330, 372), 5, Palette.Charcoal);
        for (var i = 0; i < 4; i++)
        {
            var x = 66f + i * 76f;
            c.Box(new(x - 18, 350), new(x + 18, 358), 3, Palette.Metal);
            c.Circle(new(x - 17, 354), 11, Palette.Coral);
            c.Circle(new(x + 17, 354), 11, Palette.Coral);
        }
        c.Box(new(40, 520), new(320, 600), 20, Palette.GymMat);
    }

    // The wall (lighter towards the ceiling), the floor with a soft shade where it meets the wall.
    private static void Room(Canvas c, Color wall, Color floor)
    {
        for (var y = 0; y < Height; y++)
        {
            var color = y < FloorTop
                ? Color.Lerp(Color.Lerp(wall, Color.White, 0.35f), wall, y / FloorTop)
                : Color.Lerp(Color.Lerp(floor, Palette.Charcoal, 0.12f), floor, MathF.Min(1f, (y - FloorTop) / 60f));
            for (var x = 0; x < Width; x++) c.Texture.SetPixel(x, y, color);
        }
        c.Box(new(0, FloorTop - 8), new(Width, FloorTop + 4), 0, Color.Lerp(wall, Palette.Charcoal, 0.15f));
    }

    /// <summary>Anti-aliased shapes blended over a texture; coordinates from the top left.</summary>
    private sealed class Canvas(Texture texture)
    {
        public Texture Texture { get; } = texture;

        public void Box(Vector2 min, Vector2 max, float radius, Color color)
        {
            var centre = (min + max) / 2f;
            var half = (max - min) / 2f;
            Shape(min, max, p =>
            {
                var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
            }, color);
        }

        public void Circle(Vector2 centre, float radius, Color color) =>
            Shape(centre - new Vector2(radius), centre + new Vector2(radius), p => (p - centre).Length() - radius, color);

        public void Ellipse(Vector2 centre, Vector2 radii, Color color) =>
            Shape(centre - radii, centre + radii, p => (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y), color);

        // Blends a colour over the pixels of a box by the coverage of a distance function (negative inside).
        private void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color)
        {
            var x0 = Math.Max(0, (int)min.X - 1);
            var y0 = Math.Max(0, (int)min.Y - 1);
            var x1 = Math.Min(Texture.Width - 1, (int)max.X + 1);
            var y1 = Math.Min(Texture.Height - 1, (int)max.Y + 1);
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * color.A;
                    if (coverage <= 0f) continue;
                    var under = Texture.GetPixel(x, y);
                    Texture.SetPixel(x, y, Color.Lerp(under, color.WithAlpha(1f), coverage).WithAlpha(1f));
                }
        }
    }
}
