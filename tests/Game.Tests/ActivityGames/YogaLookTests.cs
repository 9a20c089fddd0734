using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// Pictures of yoga on the bedroom's mat for a person to judge: a tired character starts yoga from the bedroom, and a
/// tapping player holds the lean where the picture wants it (tipping to the screen's left, upright, tipping right).
/// Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY.
/// </summary>
public sealed class YogaLookTests
{
    [SkippableTheory]
    [InlineData("yoga-lean-left", 1.5f)]
    [InlineData("yoga-upright", 5f)]
    [InlineData("yoga-lean-right", 8.5f)]
    public void Renders(string file, float lean)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world => Start(world, lean), 6.5);
    }

    private static void Start(World world, float lean)
    {
        var stats = StatsManager.Existing!;
        stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.3f);
        var yoga = ActivityManager.Existing!.GetActivity(HUDBedroomViewPresenter.YogaId)!;
        yoga.SetCurrentProp(yoga.GetPropData(1)!);
        ActivityLauncher.Launch(yoga);
        var player = world.CreateObject("LookYogaPlayer").AddComponent<HoldingPlayer>();
        world.DontDestroyOnLoad(player.SceneObject);
        player.Target = lean;
    }

    // Taps the side the character leans to whenever the lean is off the wanted one, at most every fourth frame.
    private sealed class HoldingPlayer : Component
    {
        public float Target;
        private bool seeded;

        protected override void Update()
        {
            if (GameStateManager.Existing?.currentGameState is not GameStateYoga { CurrentState: GameStateActivity.State.Playing } yoga) return;
            if (!seeded)
            {
                yoga.Random = new Random(7);
                seeded = true;
            }
            if (Clock.FrameCount % 4 != 0) return;
            var l = yoga.CurrentLean;
            if (MathF.Abs(l - Target) < 0.15f) return;
            var x = l < Target ? World.Input.ScreenWidth * 0.25f : World.Input.ScreenWidth * 0.75f;
            yoga.OnFingerDown(new Finger(0, new Vector2(x, World.Input.ScreenHeight * 0.5f)));
        }
    }
}
