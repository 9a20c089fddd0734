using System.Collections;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;

namespace Quorvel.UI;

// After a gym game: the reward popup, the coin flight and grant, the weight-loss check, the level-up and the HUDs.
public sealed partial class GUIManager
{
    /// <summary>The script that pays a reward's coins.</summary>
    public const string CompleteIncentiveScript = "onCompleteIncentive";

    /// <summary>Game seconds between tapping retry on a failed grant and the reward popup showing again.</summary>
    public const float RewardRetryDelay = 0.5f;

    /// <summary>
    /// Shows the reward popup of a finished gym game; when its animation is over (or it was closed early), the coins
    /// fly and are granted, and the weight check, the level-up and the gym HUDs follow. Nothing before the main GUI.
    /// </summary>
    public void ShowRewardActivity(bool noStamina, bool nextLevelReached, float efficiencyRating, int coinAmount)
    {
        if (PopupRewardActivityViewController is not { } popup) return;
        popup.SetTexts(noStamina, nextLevelReached, efficiencyRating, coinAmount);
        popup.ShowView(null);
        // One subscription per reward, however often the popup was shown, so no game is paid twice.
        popup.OnAnimationFinishedEvent -= OnRewardAnimationFinished;
        popup.OnAnimationFinishedEvent += OnRewardAnimationFinished;
    }

    private void OnRewardAnimationFinished(bool noStamina, bool nextLevelReached, float efficiencyRating, int coinAmount)
    {
        if (PopupRewardActivityViewController is { } popup) popup.OnAnimationFinishedEvent -= OnRewardAnimationFinished;
        var reward = new RewardArgs(noStamina, nextLevelReached, efficiencyRating, coinAmount);
        if (!AfterActivityFlow.FliesCoins(coinAmount))
        {
            CheckWeightLost(reward);
            return;
        }
        CollectParticlesFromPlayer(Resource.ResourceType.COINS, coinAmount, () => GrantActivityReward(reward));
    }

    private void GrantActivityReward(RewardArgs reward)
    {
        var backend = BackendManager.Existing;
        if (backend?.Client is not { } client)
        {
            OnGrantFailed(reward, "no backend connection");
            return;
        }
        client.ExecuteServerScript(backend.NewScriptRequest(CompleteIncentiveScript, AfterActivityFlow.GrantParameters(reward.coinAmount)),
            result =>
            {
                // A script that failed has paid nothing: the player is offered the retry, not shown coins as earned.
                if (result.Error is { } error)
                {
                    OnGrantFailed(reward, error.Message);
                    return;
                }
                Log.Info("[PlayerManager] Activity Reward {0}", BackendManager.PrintLog(result.Logs));
                UserDataManager.Instance?.SyncToServer();
                backend.ProcessServerScriptResult(result.FunctionResult, null, true);
                CheckWeightLost(reward);
                GameEngine.Instance?.EventManager.Raise(new ResourcesEvent
                {
                    ResourceType = Resource.ResourceType.COINS,
                    CurrentValue = InventoryManager.Existing?.Coins ?? 0,
                    Amount = reward.coinAmount,
                    Source = "ActivityReward",
                });
            },
            error => OnGrantFailed(reward, error.Message));
    }

    private void OnGrantFailed(RewardArgs reward, string message)
    {
        Log.Warning("[GUIManager] activity reward of {0} coins not granted: {1}", reward.coinAmount, message);
        var shown = ShowErrorWithRetry(Localized("$save.connection.error.text"), Localized("$error.retry.text"),
            () => StartRoutine(ShowRewardAgain(reward)), () => GiveUpGrant(reward));
        if (!shown) GiveUpGrant(reward);
    }

    private IEnumerator ShowRewardAgain(RewardArgs reward)
    {
        yield return new WaitForSeconds(RewardRetryDelay);
        ShowRewardActivity(reward.noStamina, reward.nextLevelReached, reward.efficiencyRating, reward.coinAmount);
    }

    // The retry was closed (or could not be shown): the game goes on, and the coins are offered again as a player reward.
    private void GiveUpGrant(RewardArgs reward)
    {
        CheckWeightLost(reward);
        PlayerManager.Existing?.AddReward(IncentivesDataModel.EnumIncentiveType.COINS, reward.coinAmount, false, null);
    }

    private void CheckWeightLost(RewardArgs reward)
    {
        void Panels() => ShowAfterActivityPanels(reward.noStamina, reward.nextLevelReached);
        if (FitnessManager.Existing is { } fitness) fitness.CheckWeightLost(Panels);
        else Panels();
    }

    private void ShowAfterActivityPanels(bool noStamina, bool nextLevelReached)
    {
        var step = AfterActivityFlow.NextStep(nextLevelReached, noStamina, TutorialManager.Existing?.CurrentTutorial is not null,
            IsTutorialCompleted(TutorialManager.TutorialNoStaminaInActivity), IsTutorialCompleted(TutorialManager.TutorialShop),
            IsTutorialCompleted(TutorialManager.TutorialSleep), IsTutorialCompleted(TutorialManager.TutorialGoodLuck));
        if (step == AfterActivityStep.LevelUp)
        {
            ActivateNextLevel(true);
            return;
        }
        if (step == AfterActivityStep.NoStaminaTutorial) StartTutorial(TutorialManager.TutorialNoStaminaInActivity);
        else if (step == AfterActivityStep.GoodLuckTutorial) StartTutorial(TutorialManager.TutorialGoodLuck);
        ActiveHUDAfterGymActivity();
    }

    /// <summary>Brings the gym's HUDs back after a game, then lets a waiting gift show.</summary>
    public void ActiveHUDAfterGymActivity()
    {
        ActiveHUDSelfieTutorial(true);
        ActiveHUDConfigSocial(true, true, true);
        ActiveHUDActivities(true);
        ActiveHUDGameStates(true, EGameState.Gym);
        IncentivesManager.Existing?.ShowGift();
    }

    /// <summary>Starts the level-up sequence (rewards from the backend, then the level-up popup); false hides that popup.</summary>
    public void ActivateNextLevel(bool active)
    {
        if (!active)
        {
            PopupLevelUpViewController?.HideView(null);
            return;
        }
        ShowProgressWindow(ProgressType.AwardItems);
        var backend = BackendManager.Existing;
        var level = PlayerManager.Existing?.Level ?? 0;
        if (backend is null)
        {
            OnLevelUpAnswered(false, 0, [], []);
            return;
        }
        // The backend pays a level only once its records (the experience and level pushed here) reach it.
        UserDataManager.Instance?.SyncToServer();
        backend.LevelUp(level, (success, _, coins, unlocked, granted) => OnLevelUpAnswered(success, coins, unlocked, granted));
    }

    private void OnLevelUpAnswered(bool success, uint coins, IReadOnlyList<string> unlocked, IReadOnlyList<string> granted)
    {
        HideProgressWindow();
        if (success && PopupLevelUpViewController is { } popup)
        {
            // The level-up popup (or the gift its claim opens) brings the HUDs back when it closes.
            popup.Configure(coins, unlocked, granted);
            popup.ShowView(null);
            return;
        }
        if (success)
        {
            ActiveHUDAfterGymActivity();
            return;
        }
        ShowError(false, Localized("$levelup.networkerror.text"), null, Localized("$error.retry.text"), () => ActivateNextLevel(true));
        ActiveHUDAfterGymActivity();
    }

    private static bool IsTutorialCompleted(int tutorial) => TutorialManager.Existing?.IsTutorialCompleted(tutorial) ?? true;

    private static void StartTutorial(int tutorial) => TutorialManager.Existing?.StartTutorial(tutorial);

    private static string Localized(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;
}
