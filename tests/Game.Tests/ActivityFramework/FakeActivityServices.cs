/*
 * Replaces the activity services in tests once it is assigned to ActivityServices.Current. Most
 * overrides add a short text to Calls in the order they are called, and tests search for those
 * exact texts, so changing one breaks its assertions. The answers come from fields a test may set
 * at any time, and starting, resetting or completing a tutorial changes them too.
 */
using System.Numerics;
using Quorvel.Activities;

namespace Quorvel.Game.Tests.ActivityFramework;

/// <summary>Activity services that record what the activities asked and answer as a test sets them up.</summary>
internal sealed class FakeActivityServices : DefaultActivityServices
{
    public readonly List<string> Calls = [];
    public readonly HashSet<int> Completed = [];
    /// <summary>
    /// True ends the countdown inside ShowCountdown itself; false leaves it open until the test
    /// calls EndCountdown.
    /// </summary>
    public bool FinishCountdownAtOnce = true;
    public bool Running;
    public bool DoubleWeightLoss { get; set; }
    /// <summary>
    /// Null until a reward is shown; a later reward replaces the earlier one.
    /// </summary>
    public (bool NoStamina, bool NextLevel, float Efficiency, int Coins)? Reward;

    public override bool DoubleWeightLossActive => DoubleWeightLoss;
    public override bool TutorialRunning => Running;
    /// <summary>
    /// Zero and below count as completed, so a game with tutorial 0 has no how-to to wait for.
    /// </summary>
    public override bool IsTutorialCompleted(int tutorial) => tutorial <= 0 || Completed.Contains(tutorial);
    /// <summary>
    /// Running stays true until CompleteTutorial or the test clears it.
    /// </summary>
    public override void StartTutorial(int tutorial) { Calls.Add("tutorial " + tutorial); Running = true; }
    public override void ResetTutorial(int tutorial) { Calls.Add("reset tutorial " + tutorial); Completed.Remove(tutorial); }
    public override void ActivateHUDActivity(bool active) => Calls.Add("hud " + active);
    public override void ActivateSettingsButton(bool active) => Calls.Add("settings " + active);
    public override void ActivateWalletCoinsButton(bool active) => Calls.Add("coins " + active);
    public override void PlayMainMusic() => Calls.Add("main music");
    public override void SpawnSweat(Vector3 position, Quaternion rotation) => Calls.Add("sweat");
    /// <summary>
    /// The path doubles as the sound handle, so StopLoop records which loop was stopped.
    /// </summary>
    public override object? PlayLoop(string path, float volume) { Calls.Add("loop " + path); return path; }
    public override void StopLoop(object sound, float fadeOut) => Calls.Add("stop loop " + sound);

    public override void ShowCountdown()
    {
        // Recorded before the countdown finishes, so "countdown" stands ahead of the calls its end
        // sets off.
        Calls.Add("countdown");
        if (FinishCountdownAtOnce) FinishCountdown();
    }

    public override void ShowRewardActivity(bool noStamina, bool nextLevelReached, float efficiency, int coins)
    {
        Calls.Add("reward");
        Reward = (noStamina, nextLevelReached, efficiency, coins);
    }

    /// <summary>The countdown popup ends now.</summary>
    public void EndCountdown() => FinishCountdown();

    /// <summary>The running tutorial ends, completed.</summary>
    public void CompleteTutorial(int tutorial)
    {
        Running = false;
        Completed.Add(tutorial);
    }
}
