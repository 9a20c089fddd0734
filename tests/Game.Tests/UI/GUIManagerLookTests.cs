using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.UI;
using Quorvel.Game.Tests.Harness;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.UI;

/// <summary>
/// Boots the game to the bedroom in a window and writes what the GUI manager puts over it: the error window of a
/// failed login, and reward coins in flight to a coin counter. Set QUORVEL_LOOK_DIR and run under xvfb-run (one
/// picture per run through QUORVEL_LOOK_ONLY); otherwise skipped.
/// </summary>
public sealed class GUIManagerLookTests
{
    // What each picture shows, started once the bedroom is on screen.
    private static void Start(World world, string look)
    {
        var gui = GUIManager.Existing!;
        if (look == "coins")
        {
            var bars = FakeStatusBars.Install(gui);
            var b = new UIBuilder(bars.SceneObject);
            var counter = b.Panel("Counter", 5, x: 200f, y: 560f);
            using (b.Under(counter))
            {
                b.Sprite("Back", "panel", 170f, 72f, UIPalette.Cream, x: 40f);
                b.Sprite("Coin", "icon_coin", 64f, 64f, depth: 2);
                b.Label("Amount", "120", 40f, 100f, 60f, UIPalette.Plum, x: 80f, depth: 2);
            }
            gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, 20, null);
            return;
        }
        // A stored link to an account that does not exist: the login is refused and the error offers a retry.
        GameContext.Of(world).Preferences.SetString(BackendManager.LinkedAccountKey, "nobody-linked");
        BackendManager.Existing!.Login();
    }

    public static TheoryData<string> Looks => new() { "failed-login", "coins" };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = LookPictures.Folder("gui-" + look);
        WindowedGame.Picture(Path.Combine(folder, "gui-" + look + ".png"), world => Start(world, look), look == "coins" ? 1.5 : 1.2);
    }
}
