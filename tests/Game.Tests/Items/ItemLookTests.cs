/*
 * Builds a world for each picture, hands it to a WindowHost for a fixed number of frames and saves
 * a screenshot. The item pictures place the models on a grid under a camera and lights made by
 * Stage. The outfit pictures load the bedroom, set two bodies with fixed stats side by side and
 * leave the dressing to a Dresser component once the host runs. The assertions only cover a clean
 * exit and an existing picture; how it looks is for a person to judge.
 */
using System.Numerics;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Items;

/// <summary>
/// Renders the shop items for a person to look at: the food, drink and powerup models side by side, and the
/// character in each outfit, thin and fat. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through
/// QUORVEL_LOOK_ONLY; otherwise skipped. The pictures stay outside the repository.
/// </summary>
public sealed class ItemLookTests
{
    /// <summary>
    /// Holds the body values constant, so the shape in the picture depends on nothing but the fat
    /// and thin given here.
    /// </summary>
    private sealed class FixedStats(float fat, float thin) : IPlayerBodyStats
    {
        public bool IsReady => true;
        public float Fat => fat;
        public float Muscle => 0f;
        public float Thin => thin;
        public bool HasStamina => true;
        public float Stamina => 80f;
        public float StaminaMax => 100f;
    }

    // Dresses the characters once they have started (their start puts on the outfit manager's current outfit).
    private sealed class Dresser : Component
    {
        public readonly List<Player> Bodies = [];
        public WardrobeDataModel? Outfit;

        protected override void Update()
        {
            // Acts in this one frame only, so Bodies and Outfit must be filled before it comes and
            // the host must run well past it.
            if (Clock.FrameCount != 3) return;
            foreach (var body in Bodies) body.SetWardrobe(Outfit);
        }
    }

    /// <summary>
    /// Each shelf takes fifteen models: shelf 0 shows indices 0 to 14, shelf 1 shows 15 to 29. A
    /// longer list of models needs another row here.
    /// </summary>
    public static TheoryData<string, int> Shelves => new() { { "items-1", 0 }, { "items-2", 1 } };

    public static TheoryData<string> Outfits
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var outfit in OutfitTemplates.All) data.Add(outfit.Name);
            return data;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Shelves))]
    public void RendersTheItemModels(string file, int shelf)
    {
        var folder = LookPictures.Folder(file);
        using var world = new World();
        world.MakeCurrent();
        ItemContent.Register(world);
        var paths = new List<string>();
        foreach (var (name, _) in FoodModels.All) paths.Add(FoodModels.Folder + name);
        foreach (var (name, _, _) in PowerupModels.All) paths.Add(PowerupModels.Folder + name);
        // Three to a row, five rows to a picture, front row nearest.
        var onShelf = paths.Skip(shelf * 15).Take(15).ToList();
        for (var i = 0; i < onShelf.Count; i++)
        {
            var item = world.Resources.Instantiate(onShelf[i])!;
            // The remainder picks the column and the whole division the row: item 4 gets column 1
            // and row 1, so x is 0 and z is 0.3.
            item.Transform.Position = new Vector3((i % 3 - 1) * 0.3f, 0, (i / 3) * 0.3f);
            item.Transform.LocalRotation = MathEx.FromEuler(0, 180, 0);
        }
        Stage(world, new Vector3(0, 1.45f, -1.05f), new Vector3(42, 0, 0), 40f, Palette.KitchenWall);
        Shoot(world, Path.Combine(folder, file + ".png"), 20);
    }

    [SkippableTheory]
    [MemberData(nameof(Outfits))]
    public void RendersTheCharacterInEachOutfitThinAndFat(string outfit)
    {
        var file = "outfit-" + outfit;
        var folder = LookPictures.Folder(file);
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        ItemContent.Register(world);
        world.Scenes.Load(BedroomScene.Name);
        // One step lets the scene come up before its marker is looked for; without a marker the
        // bodies stand around the origin.
        world.Step(1 / 60f);
        var spot = world.Find(RoomShell.PlayerMarker)?.Transform.Position ?? Vector3.Zero;
        var dresser = world.CreateObject("Dresser").AddComponent<Dresser>();
        var wardrobe = new WardrobeDataModel(new CatalogItem
        {
            ItemId = outfit, ItemClass = "WardrobeDataModel", CustomData = $"{{\"ResourceName\":\"{outfit}\"}}",
        });
        // The thin body stands at negative x and the fat one at positive x, each at an extreme of
        // the two values.
        foreach (var (x, fat, thin) in new[] { (-0.6f, 0f, 100f), (0.6f, 100f, 0f) })
        {
            var body = world.Resources.Instantiate(PlayerTemplate.Path)!;
            body.Transform.Position = spot + new Vector3(x, 0, 0);
            var player = body.GetComponent<Player>()!;
            player.Stats = new FixedStats(fat, thin);
            dresser.Bodies.Add(player);
        }
        // Set before Shoot runs the host, so the outfit is there when the Dresser's frame comes;
        // the 60 frames below leave time for it to show.
        dresser.Outfit = wardrobe;
        var camera = world.CreateObject("Camera", spot + new Vector3(0, 1.1f, -5.0f));
        camera.Transform.LocalRotation = MathEx.FromEuler(6, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 40f;
        Shoot(world, Path.Combine(folder, file + ".png"), 60);
    }


    /// <summary>
    /// Used for the item shelves, which have no scene and so need their own camera, sun and ambient
    /// light.
    /// </summary>
    private static void Stage(World world, Vector3 position, Vector3 euler, float fieldOfView, Color background)
    {
        var camera = world.CreateObject("Camera", position);
        camera.Transform.LocalRotation = MathEx.FromEuler(euler);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = fieldOfView;
        lens.BackgroundColor = background;
        var sun = world.CreateObject("Sun");
        sun.Transform.LocalRotation = MathEx.FromEuler(50, 30, 0);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;
        LightingSettings.Of(world).AmbientColor = new Color(0.62f, 0.62f, 0.68f);
    }

    /// <summary>
    /// The frame count ends the run, so the host returns without anyone closing the window.
    /// </summary>
    private static void Shoot(World world, string png, int frames)
    {
        var host = new WindowHost(world, new WindowOptions { Frames = frames, ScreenshotPath = png, Title = "Look" });
        Assert.Equal(0, host.Run());
        Assert.True(File.Exists(png));
    }
}
