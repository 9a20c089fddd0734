/*
 * Builds the smallest world in which LocalizationManager can run, with a string table and system
 * language chosen by the test. The constructor first registers the table and the game context,
 * then adds the engine components if asked for, and adds the manager last so that it finds all of
 * these in place. Tests then use Manager directly and call Step when components need a frame.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>A bare world whose string table is the given text (null: the shipped one; a factory that throws: unreadable).</summary>
internal sealed class LocalizationWorld : IDisposable
{
    /// <summary>
    /// Tab-separated, with the key first and one column per language. The doubled backslash puts a
    /// literal backslash and n into the table, which the manager turns into a line break.
    /// </summary>
    public const string Table = "key\tenGB\tesES\n" +
        "error.retry.text\tRetry\tReintentar\n" +
        "two.lines\tFirst\\nSecond\tPrimera\\nSegunda\n" +
        "sprite.flag\tbt-english_flag\tbt-spanish_flag\n";

    public LocalizationWorld(string? table = Table, Func<object>? factory = null, string systemLanguage = "English",
        bool withEngine = false, string? savedLanguage = null)
    {
        Content.GameArt.Install();
        // The factory wins if both are given, and passing it is how a test makes the read throw.
        if (factory is not null) World.Resources.RegisterAsset(LocalizationManager.TableResource, factory);
        else if (table is not null) World.Resources.RegisterAsset(LocalizationManager.TableResource, () => table);
        World.AddSystem(new GameContext(new HostContext
        {
            DataFolder = Path.GetTempPath(),
            Device = new DeviceInfo { UniqueIdentifier = "unit", AdvertisingIdentifier = "ads", SystemLanguage = systemLanguage },
            Headless = true,
        }, new Platform.Storage.PreferenceStore()));
        var root = World.CreateObject("GameEngine");
        if (withEngine)
        {
            Engine = root.AddComponent<GameEngine>();
            Users = root.AddComponent<UserDataManager>();
            root.AddComponent<PlayerManager>();
            // Must be stored before the manager is added, or the saved choice would come too late
            // to decide the language.
            if (savedLanguage is not null) Users.SetUserData("language", savedLanguage);
        }
        Manager = root.AddComponent<LocalizationManager>();
    }

    /// <summary>
    /// Null unless the world was built with withEngine, and the same goes for Users.
    /// </summary>
    public GameEngine? Engine { get; }

    public UserDataManager? Users { get; }

    public World World { get; } = new(new Microsoft.Extensions.Time.Testing.FakeTimeProvider());

    public LocalizationManager Manager { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Dispose() => World.Dispose();
}
