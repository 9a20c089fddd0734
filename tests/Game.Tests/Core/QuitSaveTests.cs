/*
 * Checks that user data written while the application quits survives to the next start. A first
 * world quits with a component that writes a new key during its quit work. A second world on the
 * same file must then list that key and send it to the backend.
 */
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Core;

public sealed class QuitSaveTests
{
    // Stands for a manager after the user-data manager in the scene (the stats) whose quit work writes user data.
    private sealed class SavesOnQuit : Component
    {
        protected override void OnApplicationQuit() => UserDataManager.Instance?.SetUserData("fatCurrentValue", 42.5f);
    }

    [Fact]
    public void KeysFirstWrittenByLaterQuitWorkAreListedForTheNextSync()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-quit-").FullName;
        try
        {
            var file = Path.Combine(folder, "prefs.db");
            using (var first = new CoreWorld(new PreferenceStore(file)))
            {
                var root = first.World.CreateObject("root");
                var users = root.AddComponent<UserDataManager>();
                users.Backend = new FakeUserDataBackend();
                root.AddComponent<SavesOnQuit>();
                users.SetUserData("language", "enGB");
                first.Step();
                first.World.Quit();
            }
            // The first world is already disposed here, so the key list can only come from the
            // file. This world is disposed at the end of the try block, before the finally deletes
            // the folder.
            using var second = new CoreWorld(new PreferenceStore(file));
            var again = second.World.CreateObject("root").AddComponent<UserDataManager>();
            var backend = new FakeUserDataBackend();
            again.Backend = backend;
            // Keys keep the order of their first write, so the one added during quit comes last.
            Assert.Equal(["language", "fatCurrentValue"], again.SavedUserKeys);
            again.SyncToServer();
            Assert.Equal("42.5", backend.SentData.Single()["fatCurrentValue"]);
        }
        finally { Directory.Delete(folder, true); }
    }
}
