using Microsoft.Data.Sqlite;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

/// <summary>Another program locking prefs.db during play: every save in the frame loop keeps memory at once, and the first save after the lock goes writes it all.</summary>
public sealed class PrefsLockInPlayTests
{
    [Fact]
    public void Saves_under_another_programs_lock_keep_memory_and_the_game_writes_once_it_is_released()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 1500));
        var store = GameContext.Of(game.World).Preferences;
        var file = Path.Combine(game.DataFolder, "prefs.db");
        using (var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            holder.Open();
            using (var command = holder.CreateCommand())
            {
                command.CommandText = "BEGIN EXCLUSIVE;";
                command.ExecuteNonQuery();
            }
            // A save every tenth frame for five seconds of play, as a busy session might make.
            for (var frame = 0; frame < 300; frame++)
            {
                if (frame % 10 == 0)
                {
                    UserDataManager.Existing!.SetUserData("lockProbe", frame);
                    GameEngine.Existing!.SaveSettings();
                    Assert.True(store.KeepsMemoryOnly);
                }
                game.Step();
            }
            Assert.Single(game.Errors, line => line.Contains(file, StringComparison.Ordinal) && line.Contains("locked", StringComparison.Ordinal));
        }

        GameEngine.Existing!.SaveSettings();
        Assert.False(store.KeepsMemoryOnly);
        using var reopened = new Quorvel.Platform.Storage.PreferenceStore(file);
        Assert.Equal("290", reopened.GetString("lockProbe"));
    }
}
