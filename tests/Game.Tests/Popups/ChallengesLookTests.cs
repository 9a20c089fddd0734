using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// The challenges popup over the bedroom for a person to look at, opened by its HUD button with one claimable row, one
/// half done and one not begun: set QUORVEL_LOOK_DIR and run under xvfb-run; otherwise skipped.
/// </summary>
public sealed class ChallengesLookTests
{
    [SkippableFact]
    public void Renders()
    {
        const string file = "popup-challenges";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            ChallengeSlots.Put(0, "challenge_run_1", 1f, completed: true);
            ChallengeSlots.Put(1, "challenge_food_1", 0.5f);
            ChallengeSlots.Put(2, "challenge_boxing_2", 0f);
            GUIManager.Existing!.HUDConfigSocialViewController!.View!.SocialChallengeButton!.OnButtonClicked();
        }, 0.9);
    }
}

/// <summary>Puts chosen challenges into the slots, with their first counter at a share of its target.</summary>
internal static class ChallengeSlots
{
    public static Challenge.InProgress Put(int slot, string id, float share, bool completed = false)
    {
        var manager = ChallengeManager.Existing!;
        var challenge = new Challenge.InProgress(manager.GetTemplateById(id)!);
        var rule = challenge.GetRuleByIdx(0)!;
        challenge.SetValue(rule.Attribute, rule.Value * share);
        challenge.Completed = completed;
        manager.InProgress[slot] = challenge;
        return challenge;
    }
}
