/*
 * Runs the whole game over a local backend and drives the account-link popup through its link,
 * switch and cancel choices. Each test builds a LinkGame, which opens the backend service, gives
 * the game a connection whose sign-in function comes from the test, and steps until the bedroom is
 * up. The test then opens the popup, steps frames so it settles, taps a button and steps again
 * before it reads the result. Results are read from the popup's view, the GUI manager's last alert
 * or error, the game's log, its preferences and the tokens LinkGame recorded.
 */
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class LinkAccountPopupTests
{
    /// <summary>The game over a backend whose game-services sign-in the test decides, recording every token it gives.</summary>
    private sealed class LinkGame : IDisposable
    {
        private BackendService? service;

        /// <summary>
        /// The folder field is declared further down, but field initializers run before this body,
        /// so Start gets a directory that already exists.
        /// </summary>
        public LinkGame(Func<BackendService, GameServicesPlatform, string, string?> signIn, bool otherAccountLinked = false)
        {
            // The service is opened inside the callback because it needs this world's
            // TimeProvider. The callback works from its world argument, since Game is assigned
            // only once Start has returned.
            Game = GameHarness.Start(folder, beforeConfigure: world =>
            {
                // The service's own lines go to the game's log, as they do in a real run.
                service = BackendService.Open(folder, null, world.TimeProvider, line => Log.Info("{0}", line), line => Log.Error("{0}", line));
                // The other account is linked before the game gets its connection, so the link is
                // in place before this game's own client can ask about it.
                if (otherAccountLinked) OtherAccount = LinkAnotherAccount(service);
                var client = new BackendClient(service, world.MainThread.Post);
                world.AddSystem(new BackendConnection(client, (platform, id) =>
                {
                    var token = signIn(service, platform, id);
                    // A null token means the sign-in gave nothing and is not recorded, so the
                    // count in Tokens is the number of sign-ins that produced a token.
                    if (token is not null) Tokens.Add(token);
                    return token;
                }));
            });
            Assert.True(Game.RunUntil(() => Game.States.IsInState<GameStateBedroom>(), 1200));
            // Past the splash screen, which takes the back key while it is up.
            Game.Step(330);
        }

        public GameHarness Game { get; }

        /// <summary>The account of another device already linked to the local game-services player, when asked for.</summary>
        public string? OtherAccount { get; private set; }

        /// <summary>
        /// Tokens in the order the sign-in gave them, forged ones included, so a test can count
        /// them and search the log for each.
        /// </summary>
        public List<string> Tokens { get; } = [];

        public GUIManager Gui => GUIManager.Existing!;

        public PopupLinkAccountViewController Popup => Gui.PopupLinkAccountViewController!;

        /// <summary>
        /// The game goes first because it still uses the service, and the folder goes last because
        /// both were given it. A folder that cannot be deleted must not fail a test that has
        /// otherwise passed, hence the ignored IOException.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            service?.Dispose();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }

        private readonly string folder = Directory.CreateTempSubdirectory("quorvel-link-").FullName;

        // Another device's account, linked to the identity this game signs in with.
        private static string LinkAnotherAccount(BackendService service)
        {
            // This client runs its callbacks directly instead of posting them to the world's main
            // thread: the method blocks in Wait below, so a queue that needs game frames would not
            // be emptied meanwhile.
            var other = new BackendClient(service, action => action()) { TitleId = BackendConnection.DefaultTitleId };
            using var done = new ManualResetEventSlim();
            var id = string.Empty;
            other.LoginWithCustomId(new LoginWithCustomIdRequest { TitleId = BackendConnection.DefaultTitleId, CustomId = "another-device", CreateAccount = true },
                login =>
                {
                    id = login.BackendId;
                    // The token is issued for "LocalPlayer", the same identity the switch test
                    // later finds in the preferences. Another id here would leave the local player
                    // unlinked, and the settings button would offer a link instead of a switch.
                    var request = new LinkGameServicesAccountRequest
                    {
                        Platform = GameServicesPlatform.GameServices,
                        SignInToken = service.IssueSignInToken(GameServicesPlatform.GameServices, "LocalPlayer"),
                    };
                    // Both outcomes set the event, so the wait below ends on an answer and not on
                    // its ten-second limit. The id is filled by a successful login alone, which is
                    // what the NotEqual check relies on.
                    other.LinkGameServicesAccount(request, _ => done.Set(), _ => done.Set());
                },
                _ => done.Set());
            Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
            Assert.NotEqual(string.Empty, id);
            return id;
        }
    }

    private static string? RealToken(BackendService service, GameServicesPlatform platform, string id) => service.IssueSignInToken(platform, id);

    /// <summary>
    /// The second request carries the opposite flag and another text while the popup is already up,
    /// so anything it changed would show. With switchEnabled false, for instance, the buttons must
    /// stay LinkButton and CancelButton although the second call asks for the switch.
    /// </summary>
    [Theory]
    [InlineData(false, "LinkButton")]
    [InlineData(true, "SwitchButton")]
    public void The_popup_offers_one_choice_with_cancel_and_a_second_request_changes_nothing(bool switchEnabled, string offered)
    {
        using var link = new LinkGame(RealToken);
        link.Gui.ShowLinkAccount(switchEnabled, "first text");
        link.Game.Step(30);
        link.Gui.ShowLinkAccount(!switchEnabled, "second text");
        link.Game.Step(5);

        var view = link.Popup.PopupLinkAccountView!;
        Assert.True(link.Popup.IsShown);
        Assert.Equal("first text", view.ErrorDescriptionLabel!.Text);
        // Keeps the names of the visible buttons only; both sides are sorted before comparing, so
        // their order in the view does not matter.
        var shown = new[] { view.LinkButton!, view.SwitchButton!, view.CancelButton! }.Where(b => b.IsShown).Select(b => b.Name);
        Assert.Equal(new[] { offered, "CancelButton" }.Order(), shown.Order());
        Assert.Equal("TopHUD", Layers.LayerToName(link.Popup.PopupViewInstance!.Layer));
        Assert.Empty(link.Game.Errors);
    }

    /// <summary>
    /// The same tap leads to two popups, depending on what the backend knows. With no other account
    /// the link text is shown; with one, the switch is enabled and the text carries that account's
    /// id, taken from LinkGame.OtherAccount.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_account_button_offers_the_link_or_the_switch_to_the_account_already_linked(bool otherAccountLinked)
    {
        using var link = new LinkGame(RealToken, otherAccountLinked);
        var settings = link.Gui.HUDSelfieTutorialViewController!.PopupSettingsViewController;
        settings.ShowView(null);
        link.Game.Step(30);

        PopupWorld.Tap(settings.PopupSettingsView!.ConnectGameServices);
        // These frames cover both the settings closing and the link popup opening, which are
        // checked together below.
        link.Game.Step(40);

        Assert.False(settings.IsShown);
        Assert.True(link.Popup.IsShown);
        Assert.Equal(otherAccountLinked, link.Popup.SwitchAccountEnabled);
        var expected = otherAccountLinked
            ? PopupTexts.Format("$account.existinggameservices.description", link.OtherAccount)
            : PopupTexts.Get("$account.linkgameservices.description");
        Assert.Equal(expected, link.Popup.PopupLinkAccountView!.ErrorDescriptionLabel!.Text);
        Assert.Empty(link.Game.Errors);
    }

    /// <summary>
    /// Either way out must leave no trace: no token means the sign-in was not completed, and the
    /// missing LinkedAccountKey means no link was remembered.
    /// </summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("back key")]
    public void Cancel_and_the_back_key_only_close_it(string how)
    {
        using var link = new LinkGame(RealToken);
        link.Gui.ShowLinkAccount(false, "text");
        link.Game.Step(30);
        if (how == "cancel") PopupWorld.Tap(link.Popup.PopupLinkAccountView!.CancelButton);
        else Assert.True(link.Gui.AndroidBackPressed());
        link.Game.Step(30);

        Assert.False(link.Popup.IsShown);
        Assert.Empty(link.Tokens);
        Assert.False(GameContext.Of(link.Game.World).Preferences.HasKey(BackendManager.LinkedAccountKey));
    }

    /// <summary>
    /// Each row pairs a sign-in with its outcome, written as kind, colon, text. The kind picks
    /// LastAlert or LastError, and a text starting with '$' is a key to look up in the string
    /// table, while any other text is compared as it stands.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "real", "alert:Account Successfully Linked!" },
        { "forged", "error:$transaction.error.text" },
        { "none", "error:$error.genericerror" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_hands_the_token_to_the_backend_a_frame_later_never_logs_it_and_shows_how_it_went(string signIn, string expected)
    {
        using var link = new LinkGame((service, platform, id) => signIn switch
        {
            "real" => service.IssueSignInToken(platform, id),
            "forged" => "forged-token-0123456789",
            _ => null,
        });
        link.Gui.ShowLinkAccount(false, "text");
        link.Game.Step(30);

        PopupWorld.Tap(link.Popup.PopupLinkAccountView!.LinkButton);
        // The sign-in answers like the phone's activity: by message, never inside the tap.
        Assert.DoesNotContain(link.Game.LogLines, l => l.Contains("[BackendManager] linking BackendID", StringComparison.Ordinal));
        // Waits for either outcome, so an unexpected error ends the wait at once and fails on the
        // text check below instead of running out the limit.
        Assert.True(link.Game.RunUntil(() => link.Gui.LastAlert is not null || link.Gui.LastError is not null, 600));
        link.Game.Step(10);

        // The second split stops after two pieces, so a colon inside the text would survive.
        // "error:$error.genericerror" gives the kind "error" and the key "$error.genericerror".
        var (kind, key) = (expected.Split(':')[0], expected.Split(':', 2)[1]);
        var shown = kind == "alert" ? link.Gui.LastAlert?.Description : link.Gui.LastError?.Description;
        var text = key.StartsWith('$') ? LocalizationManager.Instance!.GetLocalizedEntry(key) : key;
        // Only the part before the first '{' is compared, because the shown text has its
        // placeholders already filled in.
        Assert.StartsWith(text.Split('{')[0], shown);
        Assert.False(link.Popup.IsShown);
        // The forged token counts too, since it was handed over before being refused, so the log
        // check that follows covers refused tokens as well as accepted ones.
        Assert.Equal(signIn == "none" ? 0 : 1, link.Tokens.Count);
        foreach (var token in link.Tokens) Assert.DoesNotContain(link.Game.LogLines, l => l.Contains(token, StringComparison.Ordinal));
        if (signIn == "real") Assert.Empty(link.Game.Errors);
    }

    /// <summary>
    /// The three rows differ only in how the restart window is closed at the end. Everything before
    /// that is the same: one sync, preferences cut down to the linked identity, and no quit until
    /// the window closes.
    /// </summary>
    [Theory]
    [InlineData("accept")]
    [InlineData("exit button")]
    [InlineData("back key")]
    public void Switch_saves_progress_first_leaves_only_the_linked_identity_and_every_close_of_the_restart_window_quits(string close)
    {
        using var link = new LinkGame(RealToken);
        var quits = 0;
        link.Game.World.QuitRequested += () => quits++;
        var preferences = GameContext.Of(link.Game.World).Preferences;
        link.Gui.ShowLinkAccount(true, "switch?");
        link.Game.Step(30);
        // Syncs may already be in the log from the start of the game, so the test compares against
        // this count and expects exactly one more.
        var syncsBefore = link.Game.LogLines.Count(l => l.Contains("Finished SyncToServer", StringComparison.Ordinal));

        PopupWorld.Tap(link.Popup.PopupLinkAccountView!.SwitchButton);
        link.Game.Step(30);

        Assert.Equal(syncsBefore + 1, link.Game.LogLines.Count(l => l.Contains("Finished SyncToServer", StringComparison.Ordinal)));
        // Compares the whole key list, so any preference left over from the old account fails the
        // test.
        Assert.Equal([BackendManager.LinkedAccountKey], preferences.Keys);
        Assert.Equal("LocalPlayer", preferences.GetString(BackendManager.LinkedAccountKey));
        var window = link.Gui.PopupErrorViewController!;
        Assert.True(window.IsShown);
        Assert.Equal(LocalizationManager.Instance!.GetLocalizedEntry("$account.linkedexistingaccount.title"), link.Gui.LastError!.Title);
        Assert.Equal("Restart", link.Gui.LastError.AcceptTitle);
        Assert.Equal(0, quits);

        // The game runs on until the restart: a pause writes nothing of this run over the switch.
        link.Game.World.SetPaused(true);
        link.Game.World.SetPaused(false);
        link.Game.Step(5);
        Assert.Equal([BackendManager.LinkedAccountKey], preferences.Keys);

        // Accept and exit are called on their handlers directly, while the back key goes through
        // the GUI manager, which must report that it handled the press.
        switch (close)
        {
            case "accept": window.OnAcceptButtonClicked(null, EventArgs.Empty); break;
            case "exit button": window.PopupErrorView!.OnExitButtonClicked(); break;
            default: Assert.True(link.Gui.AndroidBackPressed()); break;
        }
        link.Game.Step(30);
        // Exactly one request is expected: zero would mean this way of closing leaves the player
        // in the old run, two that a single close was handled twice.
        Assert.Equal(1, quits);

        // The settings' link button now tells the account is linked, and a tap only says so.
        var settings = link.Gui.HUDSelfieTutorialViewController!.PopupSettingsViewController;
        settings.ShowView(null);
        link.Game.Step(30);
        Assert.Equal("Account linked", settings.PopupSettingsView!.ConnectGameServices!.Text);
    }
}
