using System.Collections;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Content;

namespace Quorvel.Body;

/// <summary>
/// The player's profile: level and experience progress from the "PlayerLevels" rows, rewards, activity totals and
/// records with their leaderboards, settings, and the start-up step that brings the body to life.
/// </summary>
public sealed class PlayerManager : DataManagerSingleton<PlayerManager, PlayerLevelDataModel>, ManagerInterface
{
    /// <summary>The arguments of a reward, kept while its grant is retried; each reward is its own (reference identity).</summary>
    public sealed class RewardArgs(IncentivesDataModel.EnumIncentiveType type, int amount, bool showEnjoyPopup)
    {
        /// <summary>The incentive kind.</summary>
        public IncentivesDataModel.EnumIncentiveType Type { get; } = type;

        /// <summary>Points, seconds or coins.</summary>
        public int Amount { get; } = amount;

        /// <summary>Whether a granted coin reward shows the enjoy alert.</summary>
        public bool ShowEnjoyPopup { get; } = showEnjoyPopup;
    }

    /// <summary>The sleep activity whose prop modifies the stats while the character sleeps.</summary>
    public const string SleepActivityId = "com.quorvel2.activity_sleep";

    private const string LevelKey = "PlayerLevel";
    private const string XpPercentKey = "XpPercent";

    private bool _ready;
    private bool _isActivityPerfect;
    private readonly List<RewardArgs> pendingRewards = [];
    // Pending rewards whose retry is scheduled or running: a second retry of one would pay it twice.
    private readonly HashSet<RewardArgs> retrying = [];

    // ---- handshake ----

    /// <summary>Registers with the root component and listens to the activities' totals and the weight.</summary>
    protected override void Awake()
    {
        GameEngine.Instance?.AddManager(this);
        if (GameEngine.Instance?.EventManager is not { } bus) return;
        bus.AddListener<RopeSkipped>(OnRopeSkipped);
        bus.AddListener<BoxingPunchUpdate>(OnBoxingPunchUpdate);
        bus.AddListener<DistanceWalked>(OnDistanceWalked);
        bus.AddListener<DumbbelsRepMade>(OnDumbbelsRepMade);
        bus.AddListener<WeightUpdateEvent>(OnWeightUpdate);
    }

    /// <summary>Reads the "PlayerLevels" rows.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        _ready = true;
    }

    /// <summary>True once the "PlayerLevels" table has arrived.</summary>
    public bool Ready() => _ready;

    /// <summary>
    /// Brings the body to life: the stats go live, the saved level's modifiers apply, the sleep prop's too while the
    /// character sleeps (with the slept time announced), then every stat restores for the time the game was closed.
    /// </summary>
    public void Initialize()
    {
        var stats = StatsManager.Instance;
        if (stats is null) return;
        stats.InitializeStats();
        KeepSavedLevelInRange();
        if (GetLevelData(Level) is { } row) stats.AddModifiers(row.Modifiers);
        if (IsSleeping)
        {
            if (BodyServices.Current.SleepPropModifiers is { } sleep) stats.AddModifiers(sleep);
            else Log.Warning("[PlayerManager] the sleep activity {0} has no prop; sleeping without its modifiers", SleepActivityId);
            GameEngine.Instance?.EventManager.Raise(new SleepTimeUpdate { DeltaTime = (float)Timers.ElapsedSuspendTime });
        }
        stats.RestoreStats();
        Log.Info("[PlayerManager] player level {0}, weight {1} kg", Level, FitnessManager.WeightOf(stats));
    }

    /// <summary>Nothing.</summary>
    public void PostInitialize() { }

    // A saved level outside the table (written by another program) would be saved and pushed again as it is.
    private void KeepSavedLevelInRange()
    {
        var users = UserDataManager.Instance;
        if (users is null || !users.HasUserData(LevelKey) || itemList.Count == 0) return;
        var saved = users.GetStatistic(LevelKey, 1);
        var level = Math.Clamp(saved, 1, MaxLevels());
        if (level == saved) return;
        Log.Error("[PlayerManager] saved level {0} is outside 1 to {1}; restored as {2}", saved, MaxLevels(), level);
        Level = (uint)level;
    }

    // ---- levels and experience ----

    /// <summary>The first row of that level, or null.</summary>
    public PlayerLevelDataModel? GetLevelData(uint level)
    {
        foreach (var row in itemList)
            if (row.Level == level) return row;
        return null;
    }

    /// <summary>The number of level rows.</summary>
    public int MaxLevels() => itemList.Count;

    /// <summary>The player level (statistic "PlayerLevel"), 1 when none is saved.</summary>
    public uint Level
    {
        get
        {
            var level = UserDataManager.Instance?.GetStatistic(LevelKey, 1) ?? 1;
            return level >= 1 ? (uint)level : 1;
        }
        set => UserDataManager.Instance?.SetStatistic(LevelKey, (int)Math.Min(value, int.MaxValue));
    }

    /// <summary>Progress within the current level, 0 to 1 (user data "XpPercent").</summary>
    public float XpPercent
    {
        get => UserDataManager.Instance?.GetUserData(XpPercentKey, 0f) ?? 0f;
        set => UserDataManager.Instance?.SetFrequentUserData(XpPercentKey, value);
    }

    /// <summary>Raises the level by one, announces it and saves.</summary>
    public void IncrementLevel()
    {
        Level += 1;
        var level = Level;
        GameEngine.Instance?.EventManager.Raise(new ResourcesEvent
        {
            ResourceType = Resource.ResourceType.LEVEL, CurrentValue = level, Source = "PlayerManager.IncrementLevel",
        });
        GameEngine.Instance?.SaveSettings();
        Log.Info("[PlayerManager] increase player level to {0}!", level);
    }

    // ---- rewards ----

    /// <summary>Coin rewards whose grant failed, kept until granted or the player dismisses the retry.</summary>
    public IReadOnlyList<RewardArgs> PendingRewards => pendingRewards;

    /// <summary>
    /// Grants a reward by kind: stamina or food points, a timed powerup, a yoga session, or coins through the server
    /// (onFinished runs only on that path, right after the script has started). Every call plays <see cref="SoundPaths.Perfect"/>.
    /// </summary>
    public void AddReward(IncentivesDataModel.EnumIncentiveType type, int amount, bool showEnjoyPopup, Action? onFinished) =>
        Grant(new RewardArgs(type, amount, showEnjoyPopup), onFinished);

    /// <summary>Waits 0.5 game seconds, then grants the reward again (without onFinished).</summary>
    public void AddRewardDelay(RewardArgs args) => StartRoutine(DelayedReward(args));

    /// <summary>Retries every pending coin reward that is not being retried already.</summary>
    public void RetryPendingRewards()
    {
        foreach (var args in pendingRewards.ToArray()) RetryPending(args);
    }

    // ---- totals and records ----

    /// <summary>Total ropes skipped; writing reports it to its leaderboard.</summary>
    public int CurrentRopeSkipped { get => Stat("RopeSkipped"); set => SetTotal("RopeSkipped", "com.quorvel2.ropesskipped", value); }

    /// <summary>Most ropes skipped in one game; only a higher value is kept and reported.</summary>
    public int JumpRopeRecord { get => Stat("JumpRopeRecord"); set => SetRecord("JumpRopeRecord", "com.quorvel2.jumproperecord", value); }

    /// <summary>Total punches thrown.</summary>
    public int CurrentPunchesThrown { get => Stat("PunchesThrown"); set => SetTotal("PunchesThrown", "com.quorvel2.punchesthrown", value); }

    /// <summary>Most punches in one game.</summary>
    public int BoxingRecord { get => Stat("BoxingRecord"); set => SetRecord("BoxingRecord", "com.quorvel2.boxingrecord", value); }

    /// <summary>Total metres run on the treadmill.</summary>
    public int CurrentMetersWalked { get => Stat("RunDistance"); set => SetTotal("RunDistance", "com.quorvel2.randistance", value); }

    /// <summary>Most metres in one run.</summary>
    public int TreadmillRecord { get => Stat("TreadmillRecord"); set => SetRecord("TreadmillRecord", "com.quorvel2.treadmillrecord", value); }

    /// <summary>Total dumbbell repetitions.</summary>
    public int CurrentDumbbelsRepMade { get => Stat("DumbbelsRepMade"); set => SetTotal("DumbbelsRepMade", "com.quorvel2.dumbbellreps", value); }

    /// <summary>Most repetitions in one game.</summary>
    public int DumbbellsRecord { get => Stat("DumbbellsRecord"); set => SetRecord("DumbbellsRecord", "com.quorvel2.dumbbellsrecord", value); }

    /// <summary>The run distance in the player's units (metres, or miles).</summary>
    public float AdaptedCurrentDistanceWalked => IsMetricSystem ? CurrentMetersWalked : CurrentMetersWalked * FitnessManager.MilesPerMetre;

    /// <summary>Whether the last gym game reached its perfect threshold (memory only).</summary>
    public bool IsActivityPerfect { get => _isActivityPerfect; set => _isActivityPerfect = value; }

    // ---- settings ----

    /// <summary>The language code (user data "language"), "enGB" when none is saved.</summary>
    public string Language => UserDataManager.Instance?.GetUserData("language", "enGB") ?? "enGB";

    /// <summary>Sound effects on (user data "AudioEnabled"), true when none is saved.</summary>
    public bool AudioEnabled => UserDataManager.Instance?.GetUserData("AudioEnabled", true) ?? true;

    /// <summary>Music on (user data "MusicEnabled"), true when none is saved.</summary>
    public bool MusicEnabled => UserDataManager.Instance?.GetUserData("MusicEnabled", true) ?? true;

    /// <summary>Metric units (user data "IsMetricSystem"); when none is saved, whether the device's region uses them.</summary>
    public bool IsMetricSystem => UserDataManager.Instance?.GetUserData("IsMetricSystem", RegionIsMetric()) ?? RegionIsMetric();

    /// <summary>Whether the character sleeps (user data "IsSleeping").</summary>
    public bool IsSleeping => UserDataManager.Instance?.GetUserData("IsSleeping", false) ?? false;

    /// <summary>Stores the sound setting and announces it.</summary>
    public void ActiveAudio(bool active)
    {
        UserDataManager.Instance?.SetUserData("AudioEnabled", active);
        GameEngine.Instance?.EventManager.Raise(new AudioState { Enabled = active });
    }

    /// <summary>Stores the music setting and announces it.</summary>
    public void ActiveMusic(bool active)
    {
        UserDataManager.Instance?.SetUserData("MusicEnabled", active);
        GameEngine.Instance?.EventManager.Raise(new MusicState { Enabled = active });
    }

    /// <summary>Stores the unit setting and announces it.</summary>
    public void SaveMetricSystem(bool active)
    {
        UserDataManager.Instance?.SetUserData("IsMetricSystem", active);
        GameEngine.Instance?.EventManager.Raise(new MetricSystemChanged());
    }

    /// <summary>Stores the language code.</summary>
    public void SaveLanguage(string code) => UserDataManager.Instance?.SetUserData("language", code);

    /// <summary>Stores a change of sleep and stamps the rest moment, both falling asleep and waking.</summary>
    public void SetPlayerSleeping(bool active)
    {
        if (active == IsSleeping) return;
        UserDataManager.Instance?.SetUserData("IsSleeping", active);
        Timers.SaveRestTime();
    }

    /// <summary>
    /// Whole days from the first session's date to now (UTC): 0 on the first day, 1 from the next midnight on, however
    /// late the first session was; 0 without a first-session date.
    /// </summary>
    public int DaysPlayed
    {
        get
        {
            var now = TimeUtils.Now;
            var first = ReadOnlyMoment("FirstSessionDate", out var date) ? date.Date : now.Date;
            return Math.Max(0, (int)Math.Floor((now - first).TotalDays));
        }
    }

    /// <summary>True when a day has passed since the last yoga session, or none is recorded (or it is unreadable).</summary>
    public bool CanPlayYoga
    {
        get
        {
            var text = BodyServices.Current.GetReadOnlyData("LastYogaSessionDate");
            if (string.IsNullOrEmpty(text)) return true;
            if (!DataConvert.TryParseMoment(text, out var last))
            {
                Log.Warning("[PlayerManager] LastYogaSessionDate is invalid!");
                return true;
            }
            return (TimeUtils.Now - last).TotalDays >= 1;
        }
    }

    // ---- private steps ----

    private void Grant(RewardArgs args, Action? onFinished)
    {
        var services = BodyServices.Current;
        switch (args.Type)
        {
            case IncentivesDataModel.EnumIncentiveType.STAMINA:
                StatsManager.Instance?.AddResource(StatDataModel.EnumStatsType.STAMINA, args.Amount, 1);
                services.CollectEffect(Resource.ResourceType.STAMINA, 1f);
                break;
            case IncentivesDataModel.EnumIncentiveType.FOOD:
                StatsManager.Instance?.AddResource(StatDataModel.EnumStatsType.FOOD, args.Amount, 1);
                services.CollectEffect(Resource.ResourceType.FOOD, 1f);
                break;
            case IncentivesDataModel.EnumIncentiveType.DOUBLE_WEIGHT_LOSS:
            case IncentivesDataModel.EnumIncentiveType.NO_WEIGHT_GAIN:
                services.ApplyPowerupEffect(args.Type, args.Amount);
                break;
            case IncentivesDataModel.EnumIncentiveType.YOGA:
                services.StartYoga();
                break;
            case IncentivesDataModel.EnumIncentiveType.COINS:
            case IncentivesDataModel.EnumIncentiveType.LEVELUP:
                services.CollectCoinParticles(args.Amount, () => GrantCoins(args, onFinished));
                break;
        }
        services.PlaySound(SoundPaths.Perfect);
    }

    private void GrantCoins(RewardArgs args, Action? onFinished)
    {
        var services = BodyServices.Current;
        var parameters = new Dictionary<string, object> { ["coins"] = args.Amount, ["reason"] = "Add Reward" };
        services.RunServerScript("onCompleteIncentive", parameters, outcome => OnCoinsGranted(args, outcome), error => OnCoinsFailed(args, error));
        onFinished?.Invoke();
    }

    private void OnCoinsGranted(RewardArgs args, ServerScriptOutcome outcome)
    {
        var services = BodyServices.Current;
        retrying.Remove(args);
        var wasPending = pendingRewards.Remove(args);
        Log.Info("[PlayerManager] Incentive Reward {0}", outcome.Logs);
        services.ProcessServerScriptResult(outcome);
        if (args.ShowEnjoyPopup) services.ShowAlert("$reward.enjoy.text");
        else services.ResetIncentiveValues();
        // The connection works again: pending rewards whose retry window never showed get their turn.
        if (!wasPending && pendingRewards.Count > 0) RetryPendingRewards();
    }

    private void OnCoinsFailed(RewardArgs args, string error)
    {
        var services = BodyServices.Current;
        retrying.Remove(args);
        if (!pendingRewards.Contains(args)) pendingRewards.Add(args);
        Log.Warning("[PlayerManager] coin reward {0} failed: {1}; kept pending", args.Amount, error);
        services.ResetIncentiveValues();
        var shown = services.ShowRetryWindow("$save.connection.error.text", "$error.retry.text",
            () => RetryPending(args), () => pendingRewards.Remove(args));
        if (!shown) Log.Warning("[PlayerManager] retry window not shown; reward {0} stays pending", args.Amount);
    }

    // A pending reward is retried once at a time, and not at all once granted or dismissed.
    private void RetryPending(RewardArgs args)
    {
        if (!pendingRewards.Contains(args) || !retrying.Add(args)) return;
        AddRewardDelay(args);
    }

    private IEnumerator DelayedReward(RewardArgs args)
    {
        yield return new WaitForSeconds(0.5f);
        Grant(args, null);
    }

    private void OnRopeSkipped(RopeSkipped e)
    {
        CurrentRopeSkipped += e.Quantity;
        JumpRopeRecord = e.Quantity;
    }

    private void OnBoxingPunchUpdate(BoxingPunchUpdate e)
    {
        CurrentPunchesThrown += e.Quantity;
        BoxingRecord = e.Quantity;
    }

    private void OnDistanceWalked(DistanceWalked e)
    {
        var metres = (int)Math.Round(e.Quantity, MidpointRounding.ToEven);
        CurrentMetersWalked += metres;
        TreadmillRecord = metres;
    }

    private void OnDumbbelsRepMade(DumbbelsRepMade e)
    {
        CurrentDumbbelsRepMade += e.Quantity;
        DumbbellsRecord = e.Quantity;
    }

    private void OnWeightUpdate(WeightUpdateEvent e) =>
        BodyServices.Current.ReportLeaderboard("com.quorvel2.currentweight", (long)Math.Round(e.Weight, MidpointRounding.ToEven));

    private static int Stat(string key) => UserDataManager.Instance?.GetStatistic(key) ?? 0;

    private static void SetTotal(string key, string leaderboard, int value)
    {
        UserDataManager.Instance?.SetStatistic(key, value);
        BodyServices.Current.ReportLeaderboard(leaderboard, value);
    }

    private static void SetRecord(string key, string leaderboard, int value)
    {
        if (value <= Stat(key)) return;
        SetTotal(key, leaderboard, value);
    }

    private bool RegionIsMetric()
    {
        var region = GameContext.Current?.Device.Region;
        if (string.IsNullOrEmpty(region)) return false;
        return region.ToUpperInvariant() is not ("US" or "LR" or "MM");
    }

    private static bool ReadOnlyMoment(string key, out DateTime moment)
    {
        moment = default;
        var text = BodyServices.Current.GetReadOnlyData(key);
        return !string.IsNullOrEmpty(text) && DataConvert.TryParseMoment(text, out moment);
    }
}
