using Quorvel.Economy;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The challenges popup, owned by the social buttons' HUD: a fresh view per opening lists the three running challenges;
/// a successful claim closes it.
/// </summary>
public sealed class PopupChallengesViewController : PopupViewController
{
    // Claims on their way outlive the view that started them, so a reopened popup does not offer them again.
    private readonly HashSet<Challenge.InProgress> claimsInFlight = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the popup on the top HUD camera, its layer forced.</summary>
    public PopupChallengesViewController() : base(UIPaths.KPopupChallengesView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing, or null when it is not a challenges view.</summary>
    public PopupChallengesViewPresenter? PopupChallengesView => PopupViewPresenter as PopupChallengesViewPresenter;

    /// <summary>The challenges whose claim has been tapped and is not yet paid or given up.</summary>
    public IReadOnlyCollection<Challenge.InProgress> ClaimsInFlight => claimsInFlight;

    /// <summary>Makes the view and hands it the claims on their way, before it fills its rows.</summary>
    public override void InitViewData()
    {
        base.InitViewData();
        if (PopupChallengesView is { } view) view.ClaimsInFlight = claimsInFlight;
    }

    /// <summary>Shows a new view; a successful claim in it hides the popup.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupChallengesView is not { } view) return;
        view.ClaimButtonClicked += OnClaimedButtonClicked;
    }

    private void OnClaimedButtonClicked(object? sender, EventArgs args)
    {
        if (PopupChallengesView is { } view) view.ClaimButtonClicked -= OnClaimedButtonClicked;
        HideView(null);
    }
}
