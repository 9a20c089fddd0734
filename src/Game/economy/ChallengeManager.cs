using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Economy;

/// <summary>
/// The player's three challenges, drawn from the "Challenges" templates: restored or drawn at start-up, counted
/// from the game's events, completed when their rules hold, replaced when claimed or (once a day) dismissed, and kept
/// in the preference store so they survive restarts.
/// </summary>
public sealed class ChallengeManager : TitleDataManager<ChallengeManager, ChallengeDataModel>
{
    /// <summary>The number of challenge slots.</summary>
    public const int numActiveChallanges = 3;

    /// <summary>Read-only user data key of the last dismissal, written by the dismissal script.</summary>
    public const string DismissDateKey = "challengesLastDismissDate";

    private const string DismissScript = "onSetChallengeDismissDate";
    private const string LoseWeightType = "lose_weight";

    private readonly BaseInProgress?[] inProgress = new BaseInProgress?[numActiveChallanges];
    private readonly CounterListener listener = new();
    private readonly ChallengesEvaluated evaluatedEvent = new();
    private readonly List<ChallengeDataModel> candidates = [];
    private bool counting;
    private bool toldHudMissing;

    /// <summary>The slots; an entry is empty only before the start-up draw.</summary>
    public BaseInProgress?[] InProgress => inProgress;

    /// <summary>The number of slots whose challenge is completed and waits to be claimed.</summary>
    public int TotalPendingClaims
    {
        get
        {
            var count = 0;
            foreach (var slot in inProgress)
                if (slot is Challenge.InProgress { Completed: true }) count++;
            return count;
        }
    }

    // ---- handshake ----

    /// <summary>
    /// Restores the saved slots and begins counting, so the closed time and the start-up sleep reach them before the
    /// body restores; slots with nothing to restore are drawn once the body is live (<see cref="PostInitialize"/>).
    /// </summary>
    public override void Initialize()
    {
        var store = Store;
        for (var i = 0; i < numActiveChallanges; i++)
        {
            if (ChallengeSlotStore.Read(store, i) is not { } saved) continue;
            if (GetTemplateById(saved.Id) is not { } template)
            {
                Log.Info("[ChallengeManager] saved challenge {0} is no longer offered; drawing a new one", saved.Id);
                continue;
            }
            inProgress[i] = new Challenge.InProgress(template, saved);
        }
        counting = true;
        listener.Initialize(inProgress, Evaluate);
    }

    /// <summary>Draws and saves a challenge for every slot that was not restored; the draw reads the live weight.</summary>
    public override void PostInitialize()
    {
        for (var i = 0; i < numActiveChallanges; i++)
        {
            if (inProgress[i] is not null) continue;
            if (CreateRandomChallenge(null) is not { } drawn) continue;
            inProgress[i] = drawn;
            SaveInfo(i);
        }
    }

    // ---- public operations ----

    /// <summary>The first template whose id is exactly the given one, or null.</summary>
    public ChallengeDataModel? GetTemplateById(string id)
    {
        foreach (var template in itemList)
            if (string.Equals(template.Id, id, StringComparison.Ordinal)) return template;
        return null;
    }

    /// <summary>True when at least 24 hours have passed since the last dismissal (UTC), or there was none.</summary>
    public bool CanDismissChallenge
    {
        get
        {
            var now = World.TimeProvider.GetUtcNow().UtcDateTime;
            var backend = BackendManager.Existing;
            if (backend is null || !backend.HasReadOnlyData(DismissDateKey)) return true;
            if (!DataConvert.TryParseMoment(backend.GetReadOnlyData<string>(DismissDateKey), out var last))
            {
                Log.Warning("[ChallengeManager] Dismiss Date is invalid!");
                return true;
            }
            return (now - last).TotalDays >= 1;
        }
    }

    /// <summary>
    /// Replaces a slot's challenge with a new one at once and records the dismissal on the backend; null when a
    /// dismissal is not allowed yet. Should the backend fail, the dismissed challenge comes back.
    /// </summary>
    public Challenge.InProgress? DismissChallenge(int slot)
    {
        if (!IsSlot(slot) || !CanDismissChallenge) return null;
        if (CreateRandomChallenge(slot) is not { } next) return null;
        var dismissed = inProgress[slot];
        RunDismissScript(slot, dismissed, next);
        inProgress[slot] = next;
        SaveInfo(slot);
        return next;
    }

    /// <summary>Puts a new challenge in a slot whose reward has just been paid, saves it and answers it.</summary>
    public Challenge.InProgress? NewChallengeByClaim(int slot)
    {
        if (!IsSlot(slot) || CreateRandomChallenge(slot) is not { } next) return null;
        inProgress[slot] = next;
        SaveInfo(slot);
        return next;
    }

    /// <summary>Marks every slot whose rules now hold as completed, announcing each; then announces the evaluation.</summary>
    public void Evaluate()
    {
        var bus = GameEngine.Instance?.EventManager;
        for (var i = 0; i < inProgress.Length; i++)
        {
            if (inProgress[i] is not Challenge.InProgress { Completed: false } challenge || !challenge.Evaluate()) continue;
            challenge.Completed = true;
            bus?.Raise(new ChallengeComplete { ChallengeInfo = challenge });
            Log.Info("[ChallengeManager] Challenge {0} completed!", challenge.Id);
        }
        bus?.Raise(evaluatedEvent);
    }

    /// <summary>Writes a slot to the preference store; an empty slot writes nothing.</summary>
    public void SaveInfo(int slot)
    {
        if (inProgress[slot] is Challenge.InProgress challenge) ChallengeSlotStore.Write(Store, slot, challenge);
    }

    // ---- frame and lifecycle ----

    /// <summary>Feeds the frame's game time to the counters.</summary>
    protected override void Update()
    {
        if (counting) listener.FeedFrame(Clock.DeltaTime);
    }

    /// <summary>Saves the slots when the game pauses.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    /// <summary>Saves the slots when the manager goes (as when the game quits).</summary>
    protected override void OnDestroy()
    {
        SaveAll();
        base.OnDestroy();
    }

    // ---- drawing ----

    // Templates are tried with every test first; when none passes, the kinds may repeat, and last any template will do,
    // so that every slot holds a challenge.
    private Challenge.InProgress? CreateRandomChallenge(int? replaced)
    {
        var replacedChallenge = replaced is { } r ? inProgress[r] as Challenge.InProgress : null;
        for (var strictness = 2; strictness >= 0 && candidates.Count == 0; strictness--)
            foreach (var template in itemList)
                if (Passes(template, replacedChallenge, strictness)) candidates.Add(template);
        if (candidates.Count == 0) return null;
        var picked = candidates[RuleEnvironment.Current.Random.Next(candidates.Count)];
        candidates.Clear();
        var challenge = new Challenge.InProgress(picked);
        Evaluate();
        return challenge;
    }

    private bool Passes(ChallengeDataModel template, Challenge.InProgress? replacedChallenge, int strictness)
    {
        if (strictness == 0) return true;
        if (replacedChallenge is not null && string.Equals(template.Id, replacedChallenge.Id, StringComparison.Ordinal)) return false;
        if (!OwnsLevelActivities(template.Rules)) return false;
        if (string.Equals(template.Type, LoseWeightType, StringComparison.Ordinal) && AtLowestWeight()) return false;
        if (strictness == 1) return true;
        for (var i = 0; i < inProgress.Length; i++)
        {
            if (inProgress[i] is not Challenge.InProgress other) continue;
            if (string.Equals(template.Type, other.Template.Type, StringComparison.Ordinal)) return false;
        }
        return true;
    }

    // A level rule asks for an activity the player owns; its activity is found by item id.
    private static bool OwnsLevelActivities(string rules)
    {
        var environment = RuleEnvironment.Current;
        foreach (var block in rules.Replace("[", string.Empty).Replace("]", string.Empty).Split('&'))
            foreach (var piece in block.Split('|'))
            {
                if (!Rule.TryReadAttribute(piece, out var attribute) || Rule.GetNameByAttribute(attribute) is null) continue;
                if (Rule.GetActivityIdByAttribute(attribute) is not { } activityId || !environment.OwnsActivity(activityId)) return false;
            }
        return true;
    }

    private static bool AtLowestWeight()
    {
        var environment = RuleEnvironment.Current;
        return environment.CurrentWeight == environment.AbsoluteMinWeight;
    }

    // ---- dismissal ----

    private void RunDismissScript(int slot, BaseInProgress? dismissed, Challenge.InProgress next)
    {
        var backend = BackendManager.Existing;
        if (backend?.Client is not { } client)
        {
            World.MainThread.Post(() => OnDismissFailed(slot, dismissed, next, "no backend connection"));
            return;
        }
        client.ExecuteServerScript(backend.NewScriptRequest(DismissScript, null),
            result =>
            {
                if (result.Error is { } error)
                {
                    OnDismissFailed(slot, dismissed, next, error.Message);
                    return;
                }
                Log.Info("[ChallengeManager] dismissed challenge succesfully {0}", BackendManager.PrintLog(result.Logs));
                BackendManager.Existing?.ProcessServerScriptResult(result.FunctionResult, null, true);
            },
            error => OnDismissFailed(slot, dismissed, next, error.Message));
    }

    // The backend kept no dismissal, so the dismissed challenge comes back: the daily limit holds offline too.
    private void OnDismissFailed(int slot, BaseInProgress? dismissed, Challenge.InProgress next, string message)
    {
        Log.Error("[ChallengeManager] dismissed challenge with error {0}", message);
        if (ReferenceEquals(inProgress[slot], next) && dismissed is not null)
        {
            inProgress[slot] = dismissed;
            SaveInfo(slot);
            Evaluate();
        }
        HideChallengesPopup(() =>
            GUIManager.Existing?.ShowError(false, RuleEnvironment.Current.Localize("$save.connection.error.text"), null, string.Empty, null));
    }

    private void HideChallengesPopup(Action hidden)
    {
        if (GUIManager.Existing?.HUDConfigSocialViewController is { } social)
        {
            social.HideSocialChallengesView(hidden);
            return;
        }
        if (!toldHudMissing)
        {
            toldHudMissing = true;
            Log.Info("[ChallengeManager] no challenges HUD in this scene; showing the error at once");
        }
        hidden();
    }

    // ---- helpers ----

    private void SaveAll()
    {
        if (!counting) return;
        for (var i = 0; i < inProgress.Length; i++) SaveInfo(i);
    }

    private static bool IsSlot(int slot) => slot is >= 0 and < numActiveChallanges;

    private PreferenceStore Store => GameContext.Of(World).Preferences;
}
