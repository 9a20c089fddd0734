/*
 * Holds the food and drink looks as plain data: each part is a shape, a centre, a full size, a
 * colour and sometimes a rotation in degrees. The table is filled once, when the class is
 * initialised, and no mesh is made here. Bowl, Banana, SandwichHalf and SushiRoll return arrays of
 * parts that the rows splice into their bodies with the spread operator, and Each produces
 * repeated pieces for both rows and helpers. Static fields initialise in textual order, so a new
 * static field that the rows or helpers read must stand above All; P is a constant and is not
 * affected.
 */
using System.Numerics;
using Quorvel.Platform.Rendering;
using static Quorvel.Content.ItemShape;

namespace Quorvel.Content;

/// <summary>
/// The look of every food and drink, one row each, in shop order. A food's parts stand on its plate (whose top is at
/// <see cref="P"/>); a drink stands on its base at the origin. Repeated pieces (sprinkles, leaves, fries) are laid out
/// by <see cref="Each"/>.
/// </summary>
public static class FoodLooks
{
    /// <summary>Plate height: everything on a plate starts above it.</summary>
    public const float P = 0.016f;

    /// <summary>Every food and drink.</summary>
    public static readonly FoodLook[] All =
    [
        new("Apple", false,
        [
            new(Ball, V(0, P + 0.055f, 0), V(0.12f, 0.11f, 0.12f), Palette.AppleRed),
            new(Can, V(0, P + 0.12f, 0), V(0.01f, 0.03f, 0.01f), Palette.WoodDark),
            new(Ball, V(0.022f, P + 0.125f, 0), V(0.04f, 0.01f, 0.022f), Palette.Leaf, V(0, 0, 20)),
        ]),
        // Two curved bananas side by side.
        new("Banana", false, [.. Banana(-0.022f), .. Banana(0.022f)]),
        new("Burger", false,
        [
            new(Can, V(0, P + 0.015f, 0), V(0.15f, 0.03f, 0.15f), Palette.Crust),
            new(Can, V(0, P + 0.04f, 0), V(0.155f, 0.025f, 0.155f), Palette.Meat),
            new(Block, V(0, P + 0.056f, 0), V(0.15f, 0.008f, 0.15f), Palette.Banana, V(0, 45, 0)),
            new(Can, V(0, P + 0.064f, 0), V(0.16f, 0.008f, 0.16f), Palette.Leaf),
            new(Can, V(0, P + 0.072f, 0), V(0.13f, 0.008f, 0.13f), Palette.Tomato),
            new(Ball, V(0, P + 0.08f, 0), V(0.155f, 0.085f, 0.155f), Palette.Crust),
            .. Each(5, i => new(Ball, V(0.04f * MathF.Cos(i * 1.3f), P + 0.115f, 0.04f * MathF.Sin(i * 1.3f)), V(0.01f, 0.006f, 0.006f), Palette.Milk)),
        ]),
        // A carton with a gable top and a screw cap.
        new("Milk", true,
        [
            new(Block, V(0, 0.065f, 0), V(0.08f, 0.13f, 0.08f), Palette.Milk),
            new(Block, V(0, 0.06f, 0.0f), V(0.082f, 0.045f, 0.082f), Palette.Sky),
            new(Block, V(0, 0.14f, 0), V(0.056f, 0.056f, 0.08f), Palette.Milk, V(0, 0, 45)),
            new(Ball, V(0, 0.062f, -0.042f), V(0.03f, 0.024f, 0.004f), Palette.Milk),
        ], "MilkCap", [new(Can, V(0.018f, 0.162f, -0.02f), V(0.024f, 0.014f, 0.024f), Palette.Sky, V(0, 0, -45))]),
        new("Water", true,
        [
            new(Can, V(0, 0.07f, 0), V(0.075f, 0.14f, 0.075f), Palette.Glass),
            new(Can, V(0, 0.075f, 0), V(0.077f, 0.035f, 0.077f), Palette.White),
            new(Cone, V(0, 0.16f, 0), V(0.07f, 0.04f, 0.07f), Palette.Glass),
        ], "WaterLid", [new(Can, V(0, 0.186f, 0), V(0.03f, 0.02f, 0.03f), Palette.Sky)]),
        new("Sandwich", false, [.. SandwichHalf(-1f), .. SandwichHalf(1f)]),
        new("Carrot", false,
        [
            new(Cone, V(0, P + 0.03f, 0.01f), V(0.05f, 0.16f, 0.05f), Palette.Orange, V(90, 0, 0)),
            new(Ball, V(0, P + 0.035f, -0.08f), V(0.02f, 0.05f, 0.02f), Palette.Leaf, V(-60, 0, 15)),
            new(Ball, V(0, P + 0.035f, -0.08f), V(0.02f, 0.05f, 0.02f), Palette.Leaf, V(-60, 0, -15)),
        ]),
        new("Salad", false,
        [
            .. Bowl(Palette.Mint),
            .. Each(7, i => new(Ball, V(0.04f * MathF.Cos(i * 0.9f), P + 0.07f, 0.04f * MathF.Sin(i * 0.9f)), V(0.05f, 0.03f, 0.05f), Palette.Leaf)),
            new(Ball, V(0.02f, P + 0.085f, 0.01f), V(0.025f, 0.025f, 0.025f), Palette.Tomato),
            new(Ball, V(-0.03f, P + 0.082f, -0.02f), V(0.025f, 0.025f, 0.025f), Palette.Tomato),
            new(Ball, V(0.0f, P + 0.08f, -0.035f), V(0.02f, 0.02f, 0.02f), Palette.Banana),
        ]),
        new("Pizza", false,
        [
            new(Can, V(0, P + 0.008f, 0), V(0.19f, 0.016f, 0.19f), Palette.Crust),
            new(Can, V(0, P + 0.017f, 0), V(0.165f, 0.006f, 0.165f), Palette.Tomato),
            new(Can, V(0, P + 0.021f, 0), V(0.15f, 0.005f, 0.15f), Palette.Banana),
            .. Each(6, i => new(Can, V(0.048f * MathF.Cos(i * 1.05f), P + 0.025f, 0.055f * MathF.Sin(i * 1.05f)), V(0.03f, 0.006f, 0.03f), Palette.AppleRed)),
        ]),
        new("OrangeJuice", true,
        [
            new(Can, V(0, 0.06f, 0), V(0.085f, 0.12f, 0.085f), Palette.Orange),
            new(Ring, V(0, 0.12f, 0), V(0.09f, 0.01f, 0.09f), Palette.Glass),
            new(Ball, V(0.045f, 0.125f, 0), V(0.04f, 0.04f, 0.012f), Palette.Banana),
        ], "JuiceLid",
        [
            new(Can, V(0, 0.13f, 0), V(0.09f, 0.012f, 0.09f), Palette.Glass),
            new(Can, V(0.01f, 0.16f, 0), V(0.008f, 0.06f, 0.008f), Palette.Coral, V(0, 0, -12)),
        ]),
        new("Soup", false,
        [
            .. Bowl(Palette.Butter),
            new(Can, V(0, P + 0.06f, 0), V(0.14f, 0.01f, 0.14f), Palette.Orange),
            new(Ball, V(0.02f, P + 0.066f, 0.02f), V(0.02f, 0.008f, 0.02f), Palette.Leaf),
            new(Ball, V(-0.03f, P + 0.066f, -0.01f), V(0.015f, 0.008f, 0.015f), Palette.Milk),
        ]),
        new("Fries", false,
        [
            .. Each(9, i => new(Block, V(-0.04f + i * 0.01f, P + 0.1f, (i % 3 - 1) * 0.012f), V(0.012f, 0.09f, 0.012f), Palette.Banana, V(0, 0, (i - 4) * 4))),
            new(Block, V(0, P + 0.045f, 0), V(0.1f, 0.09f, 0.06f), Palette.Tomato),
            new(Ball, V(0, P + 0.05f, 0.031f), V(0.035f, 0.035f, 0.004f), Palette.Banana),
        ]),
        new("Smoothie", true,
        [
            new(Can, V(0, 0.06f, 0), V(0.08f, 0.12f, 0.08f), Palette.Icing),
            new(Can, V(0, 0.005f, 0), V(0.084f, 0.01f, 0.084f), Palette.Lilac),
            new(Ball, V(0, 0.122f, 0), V(0.085f, 0.045f, 0.085f), Palette.Milk),
            new(Ball, V(0.018f, 0.145f, 0.01f), V(0.025f, 0.025f, 0.025f), Palette.AppleRed),
        ], "SmoothieStraw", [new(Can, V(-0.012f, 0.17f, 0), V(0.009f, 0.09f, 0.009f), Palette.Sky, V(0, 0, 15))]),
        new("Donut", false,
        [
            new(Ring, V(0, P + 0.022f, 0), V(0.14f, 0.045f, 0.14f), Palette.Crust),
            new(Ring, V(0, P + 0.032f, 0), V(0.13f, 0.035f, 0.13f), Palette.Icing),
            .. Each(8, i => new(Block, V(0.045f * MathF.Cos(i * 0.8f), P + 0.05f, 0.045f * MathF.Sin(i * 0.8f)), V(0.012f, 0.004f, 0.004f),
                i % 2 == 0 ? Palette.Sky : Palette.Banana, V(0, i * 40, 0))),
        ]),
        new("Rice", false,
        [
            .. Bowl(Palette.Sky),
            new(Ball, V(0, P + 0.065f, 0), V(0.13f, 0.06f, 0.13f), Palette.Rice),
            new(Can, V(0.02f, P + 0.09f, 0), V(0.006f, 0.12f, 0.006f), Palette.WoodDark, V(0, 0, 70)),
            new(Can, V(0.02f, P + 0.1f, 0.01f), V(0.006f, 0.12f, 0.006f), Palette.WoodDark, V(0, 10, 66)),
        ]),
        new("Cereal", false,
        [
            .. Bowl(Palette.Coral),
            new(Can, V(0, P + 0.058f, 0), V(0.14f, 0.01f, 0.14f), Palette.Milk),
            .. Each(9, i => new(Ring, V(0.045f * MathF.Cos(i * 0.7f) * (i % 2 == 0 ? 1f : 0.5f), P + 0.066f, 0.045f * MathF.Sin(i * 0.7f)),
                V(0.025f, 0.008f, 0.025f), i % 3 == 0 ? Palette.Banana : i % 3 == 1 ? Palette.Icing : Palette.Mint)),
        ]),
        new("Soda", true,
        [
            new(Can, V(0, 0.065f, 0), V(0.07f, 0.13f, 0.07f), Palette.Coral),
            new(Can, V(0, 0.065f, 0), V(0.072f, 0.04f, 0.072f), Palette.White),
        ], "SodaTop",
        [
            new(Can, V(0, 0.133f, 0), V(0.062f, 0.008f, 0.062f), Palette.Metal),
            new(Block, V(0.01f, 0.139f, 0), V(0.025f, 0.004f, 0.012f), Palette.Metal),
        ]),
        new("IceCream", false,
        [
            new(Cone, V(0, P + 0.025f, 0), V(0.1f, 0.05f, 0.1f), Palette.Lilac, V(180, 0, 0)),
            new(Ball, V(-0.025f, P + 0.07f, 0), V(0.06f, 0.055f, 0.06f), Palette.Icing),
            new(Ball, V(0.025f, P + 0.07f, 0), V(0.06f, 0.055f, 0.06f), Palette.Mint),
            new(Ball, V(0, P + 0.105f, 0), V(0.06f, 0.055f, 0.06f), Palette.Chocolate),
            new(Ball, V(0, P + 0.14f, 0), V(0.02f, 0.02f, 0.02f), Palette.AppleRed),
        ]),
        new("Sushi", false, [.. SushiRoll(-1), .. SushiRoll(0), .. SushiRoll(1)]),
        new("Pasta", false,
        [
            new(Ball, V(0, P + 0.025f, 0), V(0.16f, 0.05f, 0.16f), Palette.Banana),
            new(Ball, V(0, P + 0.045f, 0), V(0.09f, 0.025f, 0.09f), Palette.Tomato),
            new(Ball, V(0.03f, P + 0.055f, 0.01f), V(0.03f, 0.03f, 0.03f), Palette.Meat),
            new(Ball, V(-0.025f, P + 0.055f, -0.02f), V(0.03f, 0.03f, 0.03f), Palette.Meat),
            new(Ball, V(0, P + 0.065f, 0.03f), V(0.02f, 0.008f, 0.02f), Palette.Leaf),
        ]),
        new("Yogurt", false,
        [
            new(Can, V(0, P + 0.04f, 0), V(0.09f, 0.08f, 0.09f), Palette.Milk),
            new(Can, V(0, P + 0.04f, 0), V(0.092f, 0.03f, 0.092f), Palette.Icing),
        ], "YogurtLid", [new(Can, V(0, P + 0.085f, 0), V(0.096f, 0.012f, 0.096f), Palette.Icing)]),
        new("Cake", false,
        [
            new(Can, V(0, P + 0.025f, 0), V(0.17f, 0.05f, 0.17f), Palette.Crumb),
            new(Can, V(0, P + 0.05f, 0), V(0.172f, 0.01f, 0.172f), Palette.Milk),
            new(Can, V(0, P + 0.07f, 0), V(0.17f, 0.04f, 0.17f), Palette.Icing),
            .. Each(6, i => new(Ball, V(0.065f * MathF.Cos(i * 1.05f), P + 0.095f, 0.065f * MathF.Sin(i * 1.05f)), V(0.025f, 0.02f, 0.025f), Palette.Milk)),
            new(Ball, V(0, P + 0.105f, 0), V(0.03f, 0.03f, 0.03f), Palette.AppleRed),
        ]),
        new("Steak", false,
        [
            new(Block, V(-0.015f, P + 0.015f, 0), V(0.13f, 0.03f, 0.09f), Palette.Meat, V(0, 10, 0)),
            new(Block, V(-0.015f, P + 0.031f, 0), V(0.09f, 0.004f, 0.01f), Palette.Chocolate, V(0, 40, 0)),
            new(Ball, V(0.07f, P + 0.02f, 0.04f), V(0.04f, 0.035f, 0.04f), Palette.Butter),
            new(Ball, V(0.075f, P + 0.018f, -0.03f), V(0.035f, 0.03f, 0.035f), Palette.Butter),
            new(Ball, V(0.02f, P + 0.012f, 0.065f), V(0.03f, 0.02f, 0.02f), Palette.Leaf),
        ]),
        new("FruitBowl", false,
        [
            .. Bowl(Palette.Lilac),
            new(Ball, V(-0.03f, P + 0.08f, 0), V(0.06f, 0.055f, 0.06f), Palette.AppleRed),
            new(Ball, V(0.035f, P + 0.078f, 0.01f), V(0.06f, 0.06f, 0.06f), Palette.Orange),
            new(Ball, V(0, P + 0.078f, -0.04f), V(0.09f, 0.03f, 0.04f), Palette.Banana, V(0, 20, 0)),
            .. Each(4, i => new(Ball, V(0.01f + 0.012f * i, P + 0.09f + 0.004f * (i % 2), 0.04f), V(0.02f, 0.02f, 0.02f), Palette.Lilac)),
        ]),
        new("ProteinShake", true,
        [
            new(Can, V(0, 0.075f, 0), V(0.085f, 0.15f, 0.085f), Palette.Lilac),
            new(Can, V(0, 0.07f, 0), V(0.087f, 0.03f, 0.087f), Palette.Charcoal),
        ], "ShakerLid",
        [
            new(Can, V(0, 0.16f, 0), V(0.088f, 0.025f, 0.088f), Palette.Charcoal),
            new(Can, V(0, 0.18f, 0), V(0.025f, 0.02f, 0.025f), Palette.Charcoal),
        ]),
    ];

    /// <summary>The same kind of piece laid out count times, the piece made from its index 0 .. count - 1.</summary>
    public static SketchPart[] Each(int count, Func<int, SketchPart> piece)
    {
        // The array has exactly one slot per piece. A count of zero gives an empty array, which
        // adds nothing when spread into a body, and a negative count throws here, which would make
        // the whole class fail to initialise if it came from a row of the table.
        var parts = new SketchPart[count];
        // Pieces are made in ascending index order, and the index is all that tells them apart, so
        // the callback derives position, tilt and colour from it. Rings of pieces use the index
        // times an angle in radians, close to a full turn divided by the count: six pieces at 1.05
        // reach 5.25 and leave about 1.03 to close the circle. When changing such a count, change
        // the angle step too, or the ring will bunch up or gape.
        for (var i = 0; i < count; i++) parts[i] = piece(i);
        // A new array on every call. The callers spread it, which copies its elements in order
        // into the body's own array, so two foods never share one array of parts through this
        // method.
        return parts;
    }

    // A round bowl on the plate, open at the top.
    private static SketchPart[] Bowl(Color color) =>
    [
        new(Ball, V(0, P + 0.035f, 0), V(0.17f, 0.07f, 0.17f), color),
        new(Ring, V(0, P + 0.06f, 0), V(0.17f, 0.015f, 0.17f), Palette.White),
    ];

    // A curved banana at depth z: a chain of overlapping balls that thins to its tips, a dark end and a green stalk.
    private static SketchPart[] Banana(float z) =>
    [
        .. Each(7, k =>
        {
            // Shifts the index 0 to 6 to -3 to 3, so the middle ball is at 0 and the two halves
            // mirror each other. The 3 belongs to the count of 7: a longer chain needs a new
            // middle, and the tip and stalk below must move with it.
            var i = k - 3;
            // Angle along the curve in radians, from -0.66 to 0.66. The 0.66 used for the dark end
            // and the stalk is this same value at the last ball, 3 times 0.22, so changing the
            // step means changing those as well or they will come away from the banana.
            var a = i * 0.22f;
            // Thickness falls by the same amount on either side of the middle: 0.042 at the
            // centre, 0.038 next to it and 0.03 at the tips. It is used for both height and depth,
            // so the cross-section stays round.
            var thick = 0.042f - 0.004f * MathF.Abs(i);
            // The balls follow a shallow arc, 0.075 wide and 0.05 high in radius, whose lowest
            // point is the middle. The middle ball sits at x 0 and 0.03 above the plate, the last
            // one at x 0.046 and about 0.04 above it. Neighbours are at most about 0.016 apart
            // while each ball is 0.04 long, so the chain looks solid. The 12.6 is the 0.22 radian
            // step in degrees and turns each ball along with the arc; keep the two in step.
            return new(Ball, V(0.075f * MathF.Sin(a), P + 0.03f + 0.05f * (1 - MathF.Cos(a)), z), V(0.04f, thick, thick), Palette.Banana, V(0, 0, -i * 12.6f));
        }),
        new(Ball, V(-0.075f * MathF.Sin(0.66f) - 0.012f, P + 0.045f, z), V(0.014f, 0.014f, 0.014f), Palette.Chocolate),
        new(Can, V(0.075f * MathF.Sin(0.66f) + 0.012f, P + 0.05f, z), V(0.012f, 0.03f, 0.012f), Palette.Leaf, V(0, 0, -50)),
    ];

    // One half of the sandwich (side -1 left, 1 right), turned outwards: bread, lettuce, cheese, bread.
    private static SketchPart[] SandwichHalf(float side)
    {
        // The sign of side picks the half, and the same value also sets the direction of the turn
        // below, so -1 and 1 give mirrored halves with centres 0.09 apart. Other values would
        // change both the distance and the angle, so pass only -1 or 1.
        var x = side * 0.045f;
        // The layers are listed from the bottom up and touch exactly: above the plate they span
        // 0.002 to 0.022, 0.022 to 0.034, 0.034 to 0.046 and 0.046 to 0.066. Making one thicker
        // means moving its own centre and all those above it. The green layer is slightly larger
        // than the bread so that its edge shows, and all four share one turn so the half stays a
        // single block.
        return
        [
            new(Block, V(x, P + 0.012f, 0), V(0.08f, 0.02f, 0.13f), Palette.Crumb, V(0, side * 15, 0)),
            new(Block, V(x, P + 0.028f, 0), V(0.085f, 0.012f, 0.135f), Palette.Leaf, V(0, side * 15, 0)),
            new(Block, V(x, P + 0.04f, 0), V(0.078f, 0.012f, 0.125f), Palette.Icing, V(0, side * 15, 0)),
            new(Block, V(x, P + 0.056f, 0), V(0.08f, 0.02f, 0.13f), Palette.Crumb, V(0, side * 15, 0)),
        ];
    }

    // One sushi roll in a row of three (i -1, 0, 1): seaweed, rice, fish.
    private static SketchPart[] SushiRoll(int i)
    {
        // Shared centre of the roll, from which all its layers are placed, so the roll moves as
        // one piece. Centres are 0.06 apart and rolls 0.05 across, which leaves a gap of 0.01. A
        // height of 0.04 centred 0.02 above the plate puts the underside exactly on it.
        var c = V(i * 0.06f, P + 0.02f, 0);
        // The two thin discs sit on top of the dark cylinder, each sunk 0.001 into the layer below
        // and standing 0.003 above it, so no two visible faces lie in the same plane. Their
        // diameters shrink from 0.05 to 0.042 to 0.018, which leaves a ring of each lower layer in
        // view from above.
        return
        [
            new(Can, c, V(0.05f, 0.04f, 0.05f), Palette.Charcoal),
            new(Can, c + V(0, 0.021f, 0), V(0.042f, 0.004f, 0.042f), Palette.Rice),
            new(Can, c + V(0, 0.024f, 0), V(0.018f, 0.004f, 0.018f), Palette.Orange),
        ];
    }

    /// <summary>
    /// Keeps the table rows short. The same call serves for centres, sizes and rotations, and
    /// nothing checks which is meant: only the argument's position in the part decides. Rotations
    /// are in degrees, unlike the radians given to the sine and cosine calls. Whole numbers convert
    /// to float on the way in, so an integer expression such as i * 40 can be passed directly.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
