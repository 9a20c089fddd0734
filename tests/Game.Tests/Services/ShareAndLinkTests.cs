/*
 * Covers how links and shared pictures leave the game through the desktop launcher, with a
 * recorder in its place so that nothing really opens. The link test needs only LinkOpener. The
 * share tests build a ShareWorld on a temp folder, call the static ShareUtils and read the outcome
 * from the ShareMedia events, the Shared folder and the launcher's list. ShareUtils is handed no
 * world, so the ShareWorld has to exist before the call.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Services;
using Quorvel.Platform.Storage;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public sealed class ShareAndLinkTests
{
    /// <summary>
    /// The accepted cases are http, https and mailto without raw spaces: %20 and a semicolon pass,
    /// while a space, another scheme, an option such as --help and an empty string are refused.
    /// </summary>
    [Theory]
    [InlineData("https://quorvel.example/help", true)]
    [InlineData("http://quorvel.example", true)]
    [InlineData("mailto:support@quorvel.example?subject=Hi%20there", true)]
    [InlineData("https://a;b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a b", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksReachTheDesktopAsOneArgument(string url, bool opened)
    {
        var launcher = new RecordingLauncher();
        Assert.Equal(opened, new LinkOpener(launcher).Open(url));
        // A refused link must not reach the launcher at all, so the return value alone is not
        // enough.
        Assert.Equal(opened ? [url] : [], launcher.Opened);
    }

    [Fact]
    public void AnExistingPictureIsCopiedIntoTheShareFolderAndCountsAsShared()
    {
        using var game = new ShareWorld();
        var picture = Path.Combine(game.Folder, "selfie.png");
        File.WriteAllBytes(picture, [0x89, 0x50, 0x4E, 0x47]);
        // The part of the text before the comma comes back as the share's Method, while the whole
        // text goes into the text file.
        ShareUtils.ShareImage(picture, "selfie,look at me");
        var share = Assert.Single(game.Shares);
        Assert.True(share.Success);
        Assert.Equal("selfie", share.Method);
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(Path.Combine(game.Folder, "Shared", ShareClient.ImageName)));
        Assert.Equal("selfie,look at me", File.ReadAllText(Path.Combine(game.Folder, "Shared", ShareClient.TextName)));
        Assert.Equal([Path.Combine(game.Folder, "Shared")], game.Launcher.Opened);
    }

    [Fact]
    public void AMissingPictureIsLoggedAndSharesNothing()
    {
        using var game = new ShareWorld();
        using var log = new LogCapture();
        ShareUtils.ShareImage(Path.Combine(game.Folder, "nothing.png"), null);
        // A missing picture raises no event, unlike a failed copy, which raises one with Success
        // false.
        Assert.Empty(game.Shares);
        Assert.Contains(log.Errors, l => l.Contains("[ShareUtils] image not found at path", StringComparison.Ordinal));
        // The missing picture is noticed before the share folder is created.
        Assert.False(Directory.Exists(Path.Combine(game.Folder, "Shared")));
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsReportedAsAFailedShare()
    {
        using var game = new ShareWorld();
        var picture = Path.Combine(game.Folder, "selfie.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        // The picture exists, but a file under the folder's name makes the copy fail.
        File.WriteAllText(Path.Combine(game.Folder, "Shared"), "a file where the folder should be");
        using var log = new LogCapture();
        ShareUtils.ShareImage(picture, "selfie");
        Assert.False(Assert.Single(game.Shares).Success);
        Assert.Single(log.Errors);
        Assert.Empty(game.Launcher.Opened);
    }

    private sealed class RecordingLauncher : IDesktopLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Open(string target)
        {
            Opened.Add(target);
            // Reports success for every target, so a false from LinkOpener comes from its own
            // check.
            return true;
        }
    }

    /// <summary>A world with the root component on a temp folder, a recording desktop and the shares raised.</summary>
    private sealed class ShareWorld : IDisposable
    {
        public ShareWorld()
        {
            Folder = Directory.CreateTempSubdirectory("quorvel-share-").FullName;
            World = new World();
            World.AddSystem(new GameContext(new HostContext
            {
                DataFolder = Folder,
                Device = new DeviceInfo { UniqueIdentifier = "unit", AdvertisingIdentifier = "ads" },
                Headless = true,
            }, new PreferenceStore()));
            // Launcher and Shares have initializers, which run before this constructor's body, so
            // both exist when they are used here.
            World.AddSystem(new DesktopServices(Folder, Launcher));
            World.CreateObject("GameEngine").AddComponent<GameEngine>();
            World.Step(1f / 60f);
            // Subscribed before the constructor returns, so a test's first share is recorded.
            GameEngine.Instance!.EventManager.AddListener<ShareMedia>(Shares.Add);
        }

        public string Folder { get; }

        public World World { get; }

        public RecordingLauncher Launcher { get; } = new();

        public List<ShareMedia> Shares { get; } = [];

        public void Dispose()
        {
            // The world goes first, so its services are disposed before the folder they were given
            // is deleted.
            World.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
