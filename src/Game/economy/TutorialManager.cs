using System.Collections;
using System.Globalization;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Economy;

/// <summary>
/// Runs the tutorials of the "Tutorials" table, at most one at a time and of it at most one step. A new player walks
/// through the first-session tutorials one after another; the others start when their situation comes up (hungry: the
/// shop tutorial; tired: the sleep one; a game's first play: its how-to). Each tutorial or step is shown by its own
/// <see cref="HUDTutorialViewController"/>, which reports back when the player has done what it asks; a completed
/// tutorial is stored as the user data "Tutorial_{id}" and never shown again unless reset.
/// </summary>
public sealed class TutorialManager : TitleDataManager<TutorialManager, TutorialDataModel>
{
    /// <summary>The welcome message.</summary>
    public const int TutorialWelcome = 1;
    /// <summary>The room-switch bar's tutorial, leading to the gym and the jump rope.</summary>
    public const int TutorialGameState = 7;
    /// <summary>Step: press the gym button.</summary>
    public const int TutorialStepGymGameState = 70;
    /// <summary>Step: press the jump-rope button.</summary>
    public const int TutorialStepJumpRopeGameState = 71;
    /// <summary>The shop tutorial: buy a food and eat it.</summary>
    public const int TutorialShop = 8;
    /// <summary>Step: open the shop.</summary>
    public const int TutorialStepShopButton = 80;
    /// <summary>Step: open a food's information.</summary>
    public const int TutorialStepShopInfoFoodButton = 83;
    /// <summary>Step: buy a food.</summary>
    public const int TutorialStepShopBuyFoodButton = 85;
    /// <summary>Step: close the shop.</summary>
    public const int TutorialStepShopExitButton = 86;
    /// <summary>Step: press the kitchen button.</summary>
    public const int TutorialStepKitchenGameState = 87;
    /// <summary>Step: put a food from the inventory on the plate.</summary>
    public const int TutorialStepInventoryFoodButton = 89;
    /// <summary>The boxing how-to.</summary>
    public const int TutorialGymBoxing = 9;
    /// <summary>The treadmill how-to.</summary>
    public const int TutorialGymTreadmill = 10;
    /// <summary>The jump-rope how-to.</summary>
    public const int TutorialGymJumpRope = 11;
    /// <summary>The dumbbells how-to.</summary>
    public const int TutorialGymDumbbells = 12;
    /// <summary>The yoga how-to.</summary>
    public const int TutorialYoga = 17;
    /// <summary>The sleep tutorial; the stats stand still while it runs.</summary>
    public const int TutorialSleep = 13;
    /// <summary>Step: press the sleep button.</summary>
    public const int TutorialStepSleepGameState = 132;
    /// <summary>The closing message of the guided start.</summary>
    public const int TutorialGoodLuck = 14;
    /// <summary>The message after a gym game ended for lack of stamina.</summary>
    public const int TutorialNoStaminaInActivity = 15;
    /// <summary>The health-data message over the settings popup.</summary>
    public const int TutorialHealthData = 16;

    /// <summary>The user-data key of a tutorial's completion, formatted with its id.</summary>
    public const string FlagFormat = "Tutorial_{0}";
    /// <summary>Seconds after the splash screen before the first first-session tutorial shows.</summary>
    public const float FirstSessionDelay = 3f;
    /// <summary>Seconds between one first-session tutorial completing and the next showing.</summary>
    public const float NextFirstSessionDelay = 0.1f;
    /// <summary>Food share at or below which a food change may start the shop tutorial.</summary>
    public const float HungryShare = 0.2f;

    private static readonly int[] GymHowTos = [TutorialGymJumpRope, TutorialGymTreadmill, TutorialGymDumbbells, TutorialGymBoxing];

    private readonly List<int> tutorialsCompleted = [];
    private readonly HashSet<int> unknownReported = [];
    private readonly EventManager.EventDelegate<ResourcesEvent> onResources;
    private readonly EventManager.EventDelegate<ActivityBegins> onActivityBegins;
    private readonly EventManager.EventDelegate<FoodEaten> onFoodEaten;
    private string tutorialData = string.Empty;
    private bool sleepAfterMeal;
    private float tiredShare;
    private Routine? firstSession;
    private bool listening;

    /// <summary>Makes the manager with its event hooks ready.</summary>
    public TutorialManager()
    {
        onResources = OnResources;
        onActivityBegins = OnActivityBegins;
        onFoodEaten = OnFoodEaten;
    }

    /// <summary>The running tutorial, or null; while one is set, screens accept only what it asks for.</summary>
    public TutorialDataModel? CurrentTutorial { get; set; }

    /// <summary>The running tutorial's step on screen, or null.</summary>
    public TutorialDataModel? CurrentTutorialStep { get; set; }

    /// <summary>The view of the tutorial or step shown last.</summary>
    public HUDTutorialViewController? HUDTutorialViewController { get; private set; }

    /// <summary>Where the shop tutorial was started from ("ShopButton", "StaminaButton", "KitchenButton" or empty).</summary>
    public string TutorialData => tutorialData;

    /// <summary>The ids completed, in completion order.</summary>
    public IReadOnlyList<int> TutorialsCompleted => tutorialsCompleted;

    /// <summary>The flag key of a tutorial id.</summary>
    public static string FlagOf(int id) => string.Format(CultureInfo.InvariantCulture, FlagFormat, id);

    // ---- start-up ----

    /// <summary>Sorts the tutorials by id and takes as completed every one whose flag is stored.</summary>
    public override void Initialize()
    {
        var sorted = itemList.OrderBy(static t => t.TutorialId).ToList();
        itemList.Clear();
        itemList.AddRange(sorted);
        tutorialsCompleted.Clear();
        var users = UserDataManager.Instance;
        foreach (var tutorial in itemList)
            if (tutorial.ETutorialType != TutorialDataModel.EnumTutorialType.TutorialStep && users?.HasUserData(FlagOf(tutorial.TutorialId)) == true)
                tutorialsCompleted.Add(tutorial.TutorialId);
    }

    /// <summary>Begins the first-session sequence unless it is done, then watches the food and stamina.</summary>
    public override void PostInitialize()
    {
        if (!(IsFirstSessionCompleted() && FirstSessionTutorialsCompleted() > 0)) BeginFirstSession(FirstSessionDelay);
        tiredShare = BubbleSetting("StaminaPercent") / 100f;
        if (listening || GameEngine.Existing?.EventManager is not { } events) return;
        listening = true;
        events.AddListener(onResources);
        events.AddListener(onActivityBegins);
        events.AddListener(onFoodEaten);
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (listening && GameEngine.Existing?.EventManager is { } events)
        {
            events.RemoveListener(onResources);
            events.RemoveListener(onActivityBegins);
            events.RemoveListener(onFoodEaten);
        }
        listening = false;
        base.OnDestroy();
    }

    // ---- queries ----

    /// <summary>True when the tutorial has been completed (or skipped).</summary>
    public bool IsTutorialCompleted(int id) => tutorialsCompleted.Contains(id);

    /// <summary>True for an id that names a tutorial (above 0).</summary>
    public bool IsTutorialValid(int id) => id > 0;

    /// <summary>True once the shop tutorial is completed.</summary>
    public bool IsShopTutorialFinished() => IsTutorialCompleted(TutorialShop);

    /// <summary>True once the sleep tutorial is completed.</summary>
    public bool IsSleepTutorialFinished() => IsTutorialCompleted(TutorialSleep);

    /// <summary>True once every first-session tutorial is completed, each counted once whatever else was completed.</summary>
    public bool IsMainTutorialFinished() => IsFirstSessionCompleted();

    /// <summary>The number of first-session tutorials completed, each counted once.</summary>
    public int FirstSessionTutorialsCompleted()
    {
        var count = 0;
        foreach (var tutorial in itemList)
            if (IsFirstSession(tutorial) && IsTutorialCompleted(tutorial.TutorialId)) count++;
        return count;
    }

    /// <summary>The number of first-session tutorials in the table.</summary>
    public int GetFirstSessionTutorialsNumber()
    {
        var count = 0;
        foreach (var tutorial in itemList)
            if (IsFirstSession(tutorial)) count++;
        return count;
    }

    /// <summary>The first first-session tutorial in id order not completed yet, or null.</summary>
    public TutorialDataModel? GetNextFirstSessionTutorial()
    {
        TutorialDataModel? next = null;
        foreach (var tutorial in itemList)
            if (IsFirstSession(tutorial) && !IsTutorialCompleted(tutorial.TutorialId) && (next is null || tutorial.TutorialId < next.TutorialId))
                next = tutorial;
        return next;
    }

    /// <summary>The first tutorial with that id, or null.</summary>
    public TutorialDataModel? GetTutorialById(int id)
    {
        foreach (var tutorial in itemList)
            if (tutorial.TutorialId == id) return tutorial;
        return null;
    }

    // ---- starting, completing, skipping ----

    /// <summary>
    /// Makes the tutorial with that id current, replacing any current one, and shows it; the context is kept for the
    /// shop tutorial's skip. An id the table lacks is logged and skipped. The games start their how-tos through this.
    /// </summary>
    public void StartTutorial(int id, string? context = null)
    {
        if (Lookup(id) is not { } tutorial) return;
        Log.Info("[TutorialManager] StartTutorial {0}", id);
        tutorialData = context ?? string.Empty;
        MakeCurrent(tutorial);
        CreateTutorial(tutorial);
    }

    /// <summary>A tutorial's or step's view has ended: its rewards are granted and the chain moves on.</summary>
    public void StartTutorial(TutorialDataModel model)
    {
        if (!ReferenceEquals(model, CurrentTutorial) && !ReferenceEquals(model, CurrentTutorialStep))
        {
            Log.Info("[TutorialManager] tutorial {0} ended after it stopped being current; nothing follows", model.TutorialId);
            return;
        }
        model.ApplyStats(1f);
        CompleteTutorial(model);
    }

    /// <summary>Shows a tutorial or step in its own view, on the HUD camera when it says "NormalCamera".</summary>
    public HUDTutorialViewController CreateTutorial(TutorialDataModel model)
    {
        var view = HUDTutorialViewController.Create(model, model.NormalCamera);
        HUDTutorialViewController = view;
        if (model.TutorialId == TutorialSleep) StatsManager.Existing?.SetAutoUpdate(false, "sleep tutorial");
        view.ShowView();
        return view;
    }

    /// <summary>
    /// Skips the current tutorial: it counts as completed (a first-session one skips the whole first session); a
    /// skipped gym how-to also settles the good-luck message, the sleep tutorial the no-stamina one. Settings are saved,
    /// and a shop tutorial begun from a button goes where that button leads.
    /// </summary>
    public void SkipTutorial()
    {
        if (CurrentTutorial is not { } tutorial) return;
        var id = tutorial.TutorialId;
        Log.Info("[TutorialManager] SkipTutorial {0}", id);
        MarkCompleted(id);
        if (IsFirstSession(tutorial))
        {
            // Every first-session tutorial counts as done, in this run as after the next start.
            foreach (var other in itemList)
                if (IsFirstSession(other)) MarkCompleted(other.TutorialId);
            StopRoutine(firstSession);
            firstSession = null;
        }
        if (Array.IndexOf(GymHowTos, id) >= 0) MarkCompleted(TutorialGoodLuck);
        var context = tutorialData;
        ClearCurrent();
        if (id == TutorialSleep) MarkCompleted(TutorialNoStaminaInActivity);
        GameEngine.Existing?.SaveSettings();
        if (id != TutorialShop || context.Length == 0) return;
        if (context is "ShopButton" or "StaminaButton") GUIManager.Existing?.ActivePopupShop(true, (int)EShopState.Food);
        else if (context == "KitchenButton")
        {
            GUIManager.Existing?.ActivePopupShop(false, (int)EShopState.None);
            GameStateManager.Existing?.ChangeGameState(new GameStateKitchen());
        }
    }

    /// <summary>
    /// Makes a tutorial that is not a first-session one playable again: its steps, its flag and its completion go.
    /// </summary>
    public void ResetTutorial(int id)
    {
        TutorialDataModel? tutorial = null;
        foreach (var candidate in itemList)
            if (candidate.TutorialId == id && !IsFirstSession(candidate)) { tutorial = candidate; break; }
        if (tutorial is null) return;
        tutorial.IsTutorialStepsCompleted = false;
        var store = GameContext.Of(World).Preferences;
        var flag = FlagOf(id);
        if (store.HasKey(flag)) store.DeleteKey(flag);
        tutorialsCompleted.RemoveAll(done => done == id);
    }

    /// <summary>
    /// The action a tutorial lets through was refused (too tired, too hungry, not owned): when that tutorial is the
    /// current one it lets go, so the player is never left without an input that works. It is not marked completed,
    /// so it comes back when its situation does; any other current tutorial is left alone.
    /// </summary>
    public void ReleaseTutorialHold(int tutorialId)
    {
        if (CurrentTutorial is not { } tutorial || tutorial.TutorialId != tutorialId) return;
        Log.Info("[TutorialManager] the action tutorial {0} asks for was refused; the tutorial lets go", tutorialId);
        if (HUDTutorialViewController is { CurrentStep: not null } view) view.HideView();
        ClearCurrent();
    }

    // ---- the shop and sleep tutorials ----

    /// <summary>
    /// Starts the shop tutorial when the character is hungry (food at or below "HungerPercent", as its thought bubble
    /// says), since its first words are "You look hungry!"; false when it is done or a gym game runs; true while any
    /// tutorial runs or when it started. Not hungry, an unforced call answers true and a forced one (a press on a
    /// food button) false, so that press goes on as it would without the tutorial.
    /// </summary>
    public bool CheckAndApplyShopTutorial(bool force, string? context)
    {
        if (IsTutorialCompleted(TutorialShop) || GameStateManager.Existing?.PlayerIsInGymActivity == true) return false;
        if (CurrentTutorial is not null) return true;
        if (FoodShare() > BubbleSetting("HungerPercent") / 100f) return !force;
        if (Lookup(TutorialShop) is not { } shop) return false;
        GoToBedroom();
        GUIManager.Existing?.ActiveHUDThinkingBubblesForceState(EBubbleType.FOOD);
        tutorialData = context ?? string.Empty;
        Log.Info("[TutorialManager] StartTutorial {0}", TutorialShop);
        MakeCurrent(shop);
        CreateTutorial(shop);
        return true;
    }

    /// <summary>
    /// Starts the sleep tutorial when the character is tired (stamina at or below "StaminaPercent", as its thought
    /// bubble says), since it opens with "You look tired"; false when it is done, a gym game runs, the shop is open, a
    /// tutorial runs or the character is not tired, forced (a press on a bed button) or not: that press then goes on
    /// as it would without the tutorial.
    /// </summary>
    public bool CheckAndApplySleepTutorial(bool force)
    {
        var gui = GUIManager.Existing;
        if (IsTutorialCompleted(TutorialSleep) || GameStateManager.Existing?.PlayerIsInGymActivity == true
            || gui?.PopupShopViewController?.IsShown == true || CurrentTutorial is not null) return false;
        if (StaminaShare() > BubbleSetting("StaminaPercent") / 100f) return false;
        if (Lookup(TutorialSleep) is not { } sleep) return false;
        if (gui?.IsInventoryShown() == true) gui.ActivateInventory(false, 0);
        GoToBedroom();
        gui?.ActiveHUDThinkingBubblesForceState(EBubbleType.BEDROOM);
        tutorialData = string.Empty;
        Log.Info("[TutorialManager] StartTutorial {0}", TutorialSleep);
        MakeCurrent(sleep);
        CreateTutorial(sleep);
        return true;
    }

    // ---- the chain ----

    private void CompleteTutorial(TutorialDataModel model)
    {
        if (CurrentTutorialStep is not null && ReferenceEquals(model, CurrentTutorialStep) && CurrentTutorial is { } owner)
        {
            CompleteStepTutorial(model, owner);
            return;
        }
        if (model.HasSteps && !model.IsTutorialStepsCompleted)
        {
            CurrentTutorialStep = model.Steps[0];
            CreateTutorial(CurrentTutorialStep);
            return;
        }
        FinishTutorial(model);
    }

    private void CompleteStepTutorial(TutorialDataModel step, TutorialDataModel tutorial)
    {
        var steps = tutorial.Steps;
        var index = steps.IndexOf(step);
        if (index < 0 || index == steps.Count - 1)
        {
            tutorial.IsTutorialStepsCompleted = true;
            FinishTutorial(tutorial);
        }
        else
        {
            CurrentTutorialStep = steps[index + 1];
            CreateTutorial(CurrentTutorialStep);
        }
        if (step.TutorialId == TutorialStepSleepGameState) StatsManager.Existing?.SetAutoUpdate(true, "sleep step done");
    }

    private void FinishTutorial(TutorialDataModel tutorial)
    {
        var id = tutorial.TutorialId;
        MarkCompleted(id);
        Log.Info("[TutorialManager] completed tutorial {0}", id);
        if (IsFirstSession(tutorial))
        {
            // The last one stays current, so the screens keep letting through only what it led to (the gym and the
            // jump rope) until the game it led to starts.
            if (IsFirstSessionCompleted()) return;
            ClearCurrent();
            BeginFirstSession(NextFirstSessionDelay);
            return;
        }
        if (ReferenceEquals(CurrentTutorial, tutorial)) ClearCurrent();
        // The follow-ups start only when what their texts say is true: hungry for the shop, tired for sleep.
        if (id == TutorialGoodLuck) CheckAndApplyShopTutorial(false, null);
        else if (id == TutorialShop)
        {
            // Ended at the plate: the character eats first, or the sleep tutorial would carry it off its meal.
            if (GameStateManager.Existing?.currentGameState is GameStateKitchen or GameStateEatandDrink) sleepAfterMeal = true;
            else CheckAndApplySleepTutorial(false);
        }
        else if (id == TutorialSleep) MarkCompleted(TutorialNoStaminaInActivity);
    }

    private void BeginFirstSession(float wait)
    {
        StopRoutine(firstSession);
        firstSession = StartRoutine(FirstSession(wait));
    }

    private IEnumerator FirstSession(float wait)
    {
        while (PlayerManager.Existing is null) yield return null;
        if (PlayerManager.Existing.IsSleeping)
        {
            Log.Info("[TutorialManager] the character sleeps; the first session waits for the next start");
            yield break;
        }
        while (GUIManager.Existing is not { } gui || gui.HUDSplashScreenViewController.IsShown) yield return null;
        if (CurrentTutorial is not null || GetNextFirstSessionTutorial() is not { } next) yield break;
        yield return new WaitForEndOfFrame();
        if (CurrentTutorial is not null) yield break;
        MakeCurrent(next);
        yield return new WaitForSeconds(wait);
        // Something else may have taken over while this one waited.
        if (!ReferenceEquals(CurrentTutorial, next) || CurrentTutorialStep is not null) yield break;
        Log.Info("[TutorialManager] StartTutorial {0}", next.TutorialId);
        CreateTutorial(next);
    }

    // The first-session hold lets go once a game begins: the game's own how-to (if any) takes over from there.
    private void OnActivityBegins(ActivityBegins e)
    {
        if (CurrentTutorial is { } tutorial && IsFirstSession(tutorial) && IsFirstSessionCompleted()) ClearCurrent();
    }

    private void OnFoodEaten(FoodEaten e)
    {
        if (!sleepAfterMeal) return;
        sleepAfterMeal = false;
        CheckAndApplySleepTutorial(false);
    }

    // Runs on every stat change, so each frame: the cheap tests come first and nothing allocates until one is due.
    private void OnResources(ResourcesEvent e)
    {
        if (CurrentTutorial is not null) return;
        if (e.ResourceType == Resource.ResourceType.STAMINA)
        {
            if (IsTutorialCompleted(TutorialSleep) || StaminaShare() > tiredShare || !InRoom()) return;
            CheckAndApplySleepTutorial(false);
        }
        else if (e.ResourceType == Resource.ResourceType.FOOD)
        {
            if (IsTutorialCompleted(TutorialShop) || FoodShare() > HungryShare || !InRoom()) return;
            CheckAndApplyShopTutorial(false, null);
        }
    }

    // Awake, past the start-up and the splash screen, and not in the gym.
    private static bool InRoom()
    {
        if (PlayerManager.Existing?.IsSleeping == true) return false;
        if (GUIManager.Existing is not { } gui || gui.HUDSplashScreenViewController.IsShown) return false;
        return GameStateManager.Existing?.currentGameState is GameStateBedroom or GameStateKitchen or GameStateEatandDrink;
    }

    private void MakeCurrent(TutorialDataModel tutorial)
    {
        var previous = CurrentTutorial;
        if (previous is not null && !ReferenceEquals(previous, tutorial) && HUDTutorialViewController is { CurrentStep: not null } view)
            view.HideView();
        if (previous?.TutorialId == TutorialSleep && tutorial.TutorialId != TutorialSleep)
            StatsManager.Existing?.SetAutoUpdate(true, "sleep tutorial replaced");
        CurrentTutorial = tutorial;
        CurrentTutorialStep = null;
    }

    // The stats run again whenever the sleep tutorial stops being current.
    private void ClearCurrent()
    {
        var wasSleep = CurrentTutorial?.TutorialId == TutorialSleep;
        CurrentTutorial = null;
        CurrentTutorialStep = null;
        tutorialData = string.Empty;
        if (wasSleep) StatsManager.Existing?.SetAutoUpdate(true, "sleep tutorial over");
    }

    private void MarkCompleted(int id)
    {
        if (!IsTutorialCompleted(id)) tutorialsCompleted.Add(id);
        UserDataManager.Instance?.SetTutorial(FlagOf(id), true);
    }

    private bool IsFirstSessionCompleted()
    {
        foreach (var tutorial in itemList)
            if (IsFirstSession(tutorial) && !IsTutorialCompleted(tutorial.TutorialId)) return false;
        return true;
    }

    private static bool IsFirstSession(TutorialDataModel tutorial) => tutorial.ETutorialType == TutorialDataModel.EnumTutorialType.FirstSession;

    private TutorialDataModel? Lookup(int id)
    {
        if (GetTutorialById(id) is { } tutorial) return tutorial;
        if (unknownReported.Add(id)) Log.Warning("[TutorialManager] no tutorial {0} in the table; skipped", id);
        return null;
    }

    private static void GoToBedroom()
    {
        if (GameStateManager.Existing is { } states && !states.IsInState<GameStateBedroom>()) states.ChangeGameState(new GameStateBedroom());
    }

    private static float BubbleSetting(string key) =>
        SettingsGlobalsManager.Existing?.GetSettings(HUDThinkingBubblesViewPresenter.SettingsRow)?.GetProperty(0f, key) ?? 0f;

    private static float FoodShare() => StatsManager.Existing?.GetPercentResource(StatDataModel.EnumStatsType.FOOD) ?? 0f;

    private static float StaminaShare() => StatsManager.Existing?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;
}
