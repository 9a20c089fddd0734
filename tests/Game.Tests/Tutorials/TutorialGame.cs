using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Tutorials;

/// <summary>The booted game of a new player whose tutorials run, with the tutorial manager and its views at hand.</summary>
internal sealed class TutorialGame : IDisposable
{
    public TutorialGame(string? folder = null, Microsoft.Extensions.Time.Testing.FakeTimeProvider? time = null, (int Width, int Height)? screen = null)
    {
        Game = GameHarness.Start(folder, time, tutorials: true,
            beforeConfigure: screen is { } size ? world => world.Input.SetScreenSize(size.Width, size.Height) : null);
        Assert.True(Game.RunUntil(() => Game.States.IsInState<GameStateBedroom>(), 900));
    }

    public GameHarness Game { get; }

    public TutorialManager Tutorials => Game.Find<TutorialManager>()!;

    public StatsManager Stats => Game.Find<StatsManager>()!;

    public GUIManager Gui => Game.Find<GUIManager>()!;

    public int CurrentId => Tutorials.CurrentTutorial?.TutorialId ?? 0;

    public int StepId => Tutorials.CurrentTutorialStep?.TutorialId ?? 0;

    public HUDTutorialViewPresenter? View => Tutorials.HUDTutorialViewController?.TutorialView;

    public bool Flag(int id) => Game.Find<UserDataManager>()!.HasUserData(TutorialManager.FlagOf(id));

    public void Raise<T>(T e) where T : class => GameEngine.Existing!.EventManager.Raise(e);

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f - 0.001f));

    public int Logged(string text) => Game.LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Steps until the view of a tutorial or step with that id is on screen with all its elements.</summary>
    public void UntilShown(int id, int frames = 900) =>
        Assert.True(Game.RunUntil(() => Tutorials.HUDTutorialViewController?.CurrentStep?.TutorialId == id && View is { TutorialShown: true }, frames),
            $"tutorial {id} was not shown; current {CurrentId}, step {StepId}");

    /// <summary>Presses the shown view's next button.</summary>
    public void Next(int id)
    {
        UntilShown(id);
        View!.NextButton!.OnButtonClicked();
    }

    /// <summary>Skips the first session as soon as its first tutorial is current, so the other tutorials can run.</summary>
    public void SkipFirstSession()
    {
        Assert.True(Game.RunUntil(() => Tutorials.CurrentTutorial is not null, 900));
        Tutorials.SkipTutorial();
        Game.Step(2);
    }

    /// <summary>Sets a stat to a share of its maximum.</summary>
    public void SetShare(StatDataModel.EnumStatsType kind, float share)
    {
        var stat = Stats.GetStat(kind)!;
        stat.Consume(share * stat.Max - stat.Value, 1f);
    }

    /// <summary>Sets a value of the thought bubble's settings row.</summary>
    public static void SetBubbleSetting(string key, float value) =>
        SettingsGlobalsManager.Existing!.GetSettings(HUDThinkingBubblesViewPresenter.SettingsRow)!.ParsedData![key] = value;

    public void Dispose() => Game.Dispose();
}
