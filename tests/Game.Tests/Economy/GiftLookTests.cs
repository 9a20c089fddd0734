using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Touch;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Economy;

/// <summary>
/// Pictures of the free gift for a person to look at: the box waiting in the bedroom, the kitchen and the gym, its
/// lid popping, and the gift popup the tap opens. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run
/// through QUORVEL_LOOK_ONLY.
/// </summary>
public sealed class GiftLookTests
{
    [SkippableTheory]
    [InlineData("gift-bedroom", 2.0)]
    [InlineData("gift-kitchen", 3.5)]
    [InlineData("gift-gym", 3.5)]
    [InlineData("gift-opening", 0.75)]
    [InlineData("gift-popup", 2.5)]
    public void Renders(string file, double seconds)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world => Script(world, file), seconds);
    }

    // A fresh account's first gift is already waiting in the bedroom when the look begins.
    private static void Script(World world, string look)
    {
        var gift = IncentivesManager.Existing!.CurrentGift!;
        switch (look)
        {
            case "gift-kitchen":
                GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
                break;
            case "gift-gym":
                GameStateManager.Existing!.ChangeGameState(new GameStateGym());
                break;
            case "gift-opening":
            case "gift-popup":
                // A tap on the box, as a finger would make it.
                var camera = world.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
                var at = camera.WorldToScreenPoint(gift.GiftCollider!.Transform.Position);
                gift.OnFingerDown(new Finger(0, new Vector2(at.X, at.Y)));
                break;
        }
    }
}
