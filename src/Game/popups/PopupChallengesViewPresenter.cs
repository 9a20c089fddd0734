using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The challenges view: a row per challenge slot with its progress, stars and reward; a completed one is claimed from
/// its row (coins fly, the backend pays, a new challenge takes the slot), and once per opening, when a day has passed
/// since the last one, a challenge can be swapped for another.
/// </summary>
public sealed partial class PopupChallengesViewPresenter : PopupViewPresenter
{
    /// <summary>The server script that pays a claimed challenge.</summary>
    public const string ClaimScript = "onChallengeCompleted";

    /// <summary>The interstitial placement of a claim tap.</summary>
    public const string ClaimPlacement = "ChallengeReward";

    /// <summary>The row containers' path under the view's root; {0} is 1, 2 or 3.</summary>
    public const string RowContainerPath = "WidgetPopup/RowContainer{0}";

    /// <summary>The descriptions' font size when the view is made; it only shrinks.</summary>
    public const int DefaultDescriptionFontSize = 30;

    private readonly RowView?[] rows = new RowView?[ChallengeManager.numActiveChallanges];
    private EventManager.EventDelegate<ChallengesEvaluated>? onEvaluated;
    private bool listening;

    /// <summary>Whether the rows offer their swap button; read when the view is made, off after one swap.</summary>
    public bool canDismissChallenge = true;

    /// <summary>The font size the three descriptions share.</summary>
    public int descriptionLabelFontSize = DefaultDescriptionFontSize;

    /// <summary>Raised after a successful claim, with the row as sender; the controller then hides the popup.</summary>
    public event EventHandler? ClaimButtonClicked;

    /// <summary>Challenges whose claim is on its way (shared by the controller across openings); their rows offer no claim.</summary>
    public ISet<Challenge.InProgress> ClaimsInFlight { get; set; } = new HashSet<Challenge.InProgress>(ReferenceEqualityComparer.Instance);

    /// <summary>The rows, slot by slot; an entry is null when the template lacks its container.</summary>
    public IReadOnlyList<RowView?> Rows => rows;

    /// <summary>Reads the swap permission and finds the rows and their elements.</summary>
    protected override void OnCreateMsg()
    {
        base.OnCreateMsg();
        onEvaluated = _ => RefreshRows();
        canDismissChallenge = ChallengeManager.Existing?.CanDismissChallenge ?? false;
        descriptionLabelFontSize = DefaultDescriptionFontSize;
        var claim = PopupTexts.Get("$buttons.clam.text");
        var reward = string.Format(CultureInfo.InvariantCulture, "{0}:", PopupTexts.Get("$buttons.reward.text"));
        for (var i = 0; i < rows.Length; i++)
        {
            var path = string.Format(CultureInfo.InvariantCulture, RowContainerPath, i + 1);
            if (Transform.Find(path) is not { } container)
            {
                Log.Error("[PopupChallengesViewPresenter] the view has no row container {0}", path);
                continue;
            }
            rows[i] = new RowView(container.SceneObject, claim, reward);
        }
    }

    /// <summary>Shows the view with each slot's challenge, and follows their progress while it is open.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        var manager = ChallengeManager.Existing;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row) continue;
            var challenge = manager?.InProgress[i] as Challenge.InProgress;
            row.Show(challenge, i, canDismissChallenge);
            if (challenge is not null && ClaimsInFlight.Contains(challenge)) row.Hide();
            row.ClaimButtonClicked -= OnClaimButtonClicked;
            row.ClaimButtonClicked += OnClaimButtonClicked;
        }
        SetDescriptionLabelFontSize();
        if (!listening && onEvaluated is not null)
        {
            GameEngine.Existing?.EventManager.AddListener(onEvaluated);
            listening = true;
        }
    }

    /// <summary>Hides the view, lets go of the rows and the progress, and announces the closing once.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        var closing = !IsHidden;
        base.Hide(endAnimationCallback);
        if (!closing) return;
        foreach (var row in rows)
        {
            if (row is null) continue;
            row.Hide();
            row.ClaimButtonClicked -= OnClaimButtonClicked;
        }
        StopListening();
        GameEngine.Existing?.EventManager.Raise(new PopupChallengesClosed());
    }

    /// <summary>Stops following the progress when the view goes without a hide.</summary>
    protected override void OnDestroyMsg()
    {
        StopListening();
        base.OnDestroyMsg();
    }

    /// <summary>Swaps the first row's challenge (bound in the template).</summary>
    public void OnDismissChallenge1ButtonClicked() => DismissChallenge(0);

    /// <summary>Swaps the second row's challenge (bound in the template).</summary>
    public void OnDismissChallenge2ButtonClicked() => DismissChallenge(1);

    /// <summary>Swaps the third row's challenge (bound in the template).</summary>
    public void OnDismissChallenge3ButtonClicked() => DismissChallenge(2);

    /// <summary>
    /// Swaps a slot's challenge for a new one when the manager allows it; then no row offers a swap for the rest of
    /// this opening.
    /// </summary>
    public void DismissChallenge(int idx)
    {
        if (idx < 0 || idx >= rows.Length || ChallengeManager.Existing?.DismissChallenge(idx) is not { } next) return;
        canDismissChallenge = false;
        rows[idx]?.Show(next, idx, false);
        foreach (var row in rows) row?.Refresh(false);
        SetDescriptionLabelFontSize();
    }

    /// <summary>
    /// Gives the three descriptions one size: the smallest their texts fit at, so no row reads bigger than another;
    /// the shared size never grows while the view lives.
    /// </summary>
    public void SetDescriptionLabelFontSize()
    {
        foreach (var row in rows)
        {
            var size = row?.GetDescriptionLabelFontSize() ?? 0;
            if (size > 0 && size < descriptionLabelFontSize) descriptionLabelFontSize = size;
        }
        foreach (var row in rows) row?.SetDescriptionLabelFontSize(descriptionLabelFontSize);
    }

    /// <summary>A row's claim tap: coins fly from the character into the counter, then the backend is asked to pay.</summary>
    public void OnClaimButtonClicked(object? sender, RowView.ChallengeInfo info)
    {
        if (sender is not RowView row) return;
        ClaimsInFlight.Add(info.Challenge);
        FlyAndClaim(row, info);
    }

    private void RefreshRows()
    {
        foreach (var row in rows) row?.Refresh(canDismissChallenge);
    }

    private void StopListening()
    {
        if (!listening || onEvaluated is null) return;
        GameEngine.Existing?.EventManager.RemoveListener(onEvaluated);
        listening = false;
    }

    // ---- the claim: flight, script, payment, new challenge ----

    private void FlyAndClaim(RowView row, RowView.ChallengeInfo info)
    {
        if (GUIManager.Existing is { } gui) gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, info.Challenge.Reward, () => RunClaimScript(row, info));
        else RunClaimScript(row, info);
    }

    private void RunClaimScript(RowView row, RowView.ChallengeInfo info)
    {
        var backend = BackendManager.Existing;
        if (backend?.Client is not { } client)
        {
            OnClaimFailed(row, info, "no backend connection");
            return;
        }
        var parameters = new JsonObject { ["challengeId"] = info.Challenge.Id, ["coins"] = info.Challenge.Reward };
        client.ExecuteServerScript(backend.NewScriptRequest(ClaimScript, parameters),
            result =>
            {
                // A script that failed has paid nothing, so the claim is offered again rather than the slot replaced.
                if (result.Error is { } error) OnClaimFailed(row, info, error.Message);
                else OnClaimed(row, info, result);
            },
            error => OnClaimFailed(row, info, error.Message));
    }

    // The payment stands even when the popup was closed during the flight: the slot is replaced all the same, so the
    // paid challenge can never be claimed again. The popup showing then (this opening or a later one) shows the new
    // challenge and closes.
    private void OnClaimed(RowView row, RowView.ChallengeInfo info, ExecuteServerScriptResult result)
    {
        Log.Info("[PopupChallenges] Awarded Challenge Reward {0}", BackendManager.PrintLog(result.Logs));
        BackendManager.Existing?.ProcessServerScriptResult(result.FunctionResult, null, true);
        ClaimsInFlight.Remove(info.Challenge);
        var manager = ChallengeManager.Existing;
        // A swap during the flight has already replaced the slot; its new challenge stays.
        var next = manager is not null && ReferenceEquals(manager.InProgress[info.Idx], info.Challenge)
            ? manager.NewChallengeByClaim(info.Idx)
            : null;
        var view = !IsDestroyed && IsShown ? this : World.CurrentOrNull?.FindComponent<PopupChallengesViewPresenter>();
        if (view is null || !view.IsShown) return;
        var shownRow = ReferenceEquals(view, this) ? row : view.rows[info.Idx];
        if (next is not null) shownRow?.Show(next, info.Idx, view.canDismissChallenge);
        view.SetDescriptionLabelFontSize();
        view.ClaimButtonClicked?.Invoke(shownRow, EventArgs.Empty);
    }

    private void OnClaimFailed(RowView row, RowView.ChallengeInfo info, string message)
    {
        Log.Warning("[PopupChallenges] challenge {0} not claimed: {1}", info.Challenge.Id, message);
        var gui = GUIManager.Existing;
        var offered = gui is not null && gui.ShowErrorWithRetry(PopupTexts.Get("$save.connection.error.text"), PopupTexts.Get("$error.retry.text"),
            () => FlyAndClaim(row, info), () => ClaimsInFlight.Remove(info.Challenge), showCancel: true);
        // Given up: the challenge stays completed in its slot, claimable at the next opening.
        if (!offered) ClaimsInFlight.Remove(info.Challenge);
    }
}
