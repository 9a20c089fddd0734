/*
 * Drives SpecialAnimationManager through a fake host to check when it plays a reaction by itself,
 * how it answers touches, and how its table of animations is read. Start builds a world on a fake
 * clock and wires up the manager; a test then sets the host's answers, lets time pass with Run or
 * by advancing the clock, and reads what the host recorded. The last test leaves the fake aside
 * and asks the real host, inside a started game, which screen points belong to the HUD.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Game.Tests.Character;

public class SpecialAnimationTests
{
    /// <summary>
    /// Times are in seconds, and a maximum of -1 leaves the window open at the top. Each row holds
    /// a single animation, so the reaction code that gets played tells which row was chosen,
    /// whatever the random numbers are.
    /// </summary>
    private const string Table = """
        [
          {"AnimationType":"less_one_minute","AnimationId":1,"MinInactivityTime":20,"MaxInactivityTime":40,"Animations":["stretch"]},
          {"AnimationType":"more_than_one_hour","AnimationId":3,"MinInactivityTime":3600,"MaxInactivityTime":-1,"Animations":["robot"]},
          {"AnimationType":"hunger","AnimationId":2,"MinInactivityTime":10,"MaxInactivityTime":-1,"Animations":["hungry"]}
        ]
        """;

    /// <summary>
    /// Stands in for the game: the settable properties are the answers the manager reads, and the
    /// counters and the Played list record what it asked for. The defaults describe a rested, fed
    /// character standing idle in the bedroom, so a test changes only what it is about.
    /// </summary>
    private sealed class FakeHost : ISpecialAnimationHost
    {
        public bool ManagersExist { get; set; } = true;
        public bool SplashGone { get; set; } = true;
        public bool IsSleeping { get; set; }
        public bool IsActivityPerfect { get; set; }
        public bool InGymActivity { get; set; }
        public SpecialAnimationStateKind CurrentState { get; set; } = SpecialAnimationStateKind.Bedroom;
        public DateTimeOffset LastStateChange { get; set; }
        /// <summary>
        /// Has to be set before SecondsSinceStateChange is read, which Start does when it creates
        /// the host.
        /// </summary>
        public FakeTimeProvider? Time;
        public double SecondsSinceStateChange => (Time!.GetUtcNow() - LastStateChange).TotalSeconds;
        public float StaminaPercent { get; set; } = 1f;
        public float Food { get; set; } = 50f;
        public float Fat { get; set; }
        public double ElapsedAloneTime { get; set; } = 1;
        public int AloneResets;
        public bool Hud;
        public (bool Hit, string Tag, float Reaction) Ray = (false, "", 0);
        public bool BaseLayerIsIdle { get; set; } = true;
        /// <summary>
        /// Null until the first reaction and not cleared by the fake afterwards, so a reaction
        /// counts as still playing for the rest of a test unless the test resets it.
        /// </summary>
        public float? Playing;
        public readonly List<float> Played = new();
        public int Confused;
        public void ResetAloneTime() => AloneResets++;
        public bool TouchesHud(Vector2 screenPoint) => Hud;
        public bool RayCast(Vector2 screenPoint, out string tag, out float reaction)
        {
            tag = Ray.Tag;
            reaction = Ray.Reaction;
            return Ray.Hit;
        }
        /// <summary>
        /// A negative code asks whether anything plays at all. With 13 playing, -1 and 13 give true
        /// and 16 gives false; with nothing playing the answer is false for any code.
        /// </summary>
        public bool IsPlayingReaction(float code) => Playing is { } p && (code < 0 || p == code);
        public void PlayReaction(float code)
        {
            Played.Add(code);
            Playing = code;
        }
        public void PlayConfused() => Confused++;
    }

    /// <summary>
    /// Host, random source and table are all in place before PostInitialize is called. The fixed
    /// seed makes the drawn countdowns repeatable, and the last state change is stamped with the
    /// clock's start, so the quiet time begins at zero.
    /// </summary>
    private static (World world, FakeTimeProvider time, SpecialAnimationManager manager, FakeHost host) Start(string table = Table)
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        var world = new World(time);
        world.MakeCurrent();
        var host = new FakeHost { LastStateChange = time.GetUtcNow(), Time = time };
        var manager = world.CreateObject("Root").AddComponent<SpecialAnimationManager>();
        manager.Host = host;
        manager.Random = new Random(7);
        manager.SetData(table);
        manager.PostInitialize();
        return (world, time, manager, host);
    }

    private static void Run(World world, float seconds)
    {
        // The product is cut down to whole frames, so 2.5 s gives 150 steps and anything shorter
        // than one frame gives none.
        for (var i = 0; i < (int)(seconds * 60); i++) world.Step(1 / 60f);
    }

    [Fact]
    public void The_table_parses_kinds_windows_and_names()
    {
        var rows = SpecialAnimationDataModel.ListFromJson(Table);
        Assert.Equal(3, rows.Count);
        Assert.Equal(SpecialAnimationDataModel.EnumAnimationType.HUNGER, rows[2].EAnimationType);
        // The -1 in the table is turned into the largest long, so no idle time is too long for the
        // row. The lower end is exclusive: exactly 3600 s is still outside.
        Assert.Equal(long.MaxValue, rows[1].MaxInactivityRealTime);
        Assert.True(rows[1].HoldsTime(1e9));
        Assert.False(rows[1].HoldsTime(3600));
    }

    /// <summary>
    /// Case does not matter, and a short or a full name may lead to the same code. Zero means no
    /// animation, and the text 16 must give it too: a number is not accepted as a name, even though
    /// it is a valid code.
    /// </summary>
    [Theory]
    [InlineData("robot", 16)]
    [InlineData("ROBOT_DANCING", 16)]
    [InlineData("Scratch_Head", 18)]
    [InlineData("sit_tired", 21)]
    [InlineData("16", 0)]
    [InlineData("moonwalk", 0)]
    [InlineData("", 0)]
    public void Animation_names_map_to_reaction_codes(string name, int code) =>
        Assert.Equal(code, SpecialAnimationManager.GetAnimationID(name));

    [Fact]
    public void With_fat_pushups_is_never_drawn()
    {
        // Any fat above what the row allows for pushups should leave only stretch. Fifty draws
        // make it very unlikely that pushups would stay hidden by luck.
        var row = new SpecialAnimationDataModel("less_one_minute", 1, 2, ["pushups", "stretch"]);
        var random = new Random(1);
        for (var i = 0; i < 50; i++) Assert.Equal("stretch", row.RandomAnimation(random, fat: 5));
    }

    [Fact]
    public void A_row_that_can_only_draw_pushups_gives_nothing_once_instead_of_drawing_for_ever()
    {
        // With fat at 10 the row's only animation is ruled out, so a loop that draws until it
        // finds an allowed one would hang here. The draw must give up, and the manager must be
        // left with a positive countdown.
        var (world, _, manager, host) = Start("""[{"AnimationType":"less_one_minute","MinInactivityTime":1,"MaxInactivityTime":1,"Animations":["pushups"]}]""");
        host.Fat = 10;
        Run(world, 10);
        Assert.Empty(host.Played);
        Assert.True(manager.CurrentInactivityMinorTime > 0);
    }

    [Fact]
    public void After_start_plays_hunger_when_food_is_empty_even_if_a_window_matches()
    {
        var (world, _, _, host) = Start();
        host.Food = 0;
        // Two hours alone fit the row that starts at 3600 s and would play code 16. Empty food has
        // to win over it, giving the single code 13.
        host.ElapsedAloneTime = 7200;
        Run(world, 2.5f);
        Assert.Equal([13f], host.Played);
    }

    [Fact]
    public void After_start_waits_for_the_splash_and_two_seconds()
    {
        var (world, _, manager, host) = Start();
        // Five seconds behind the splash must not count towards the two-second wait. After it
        // goes, 1.5 s is still too early, and 2.5 s in total is enough for code 16.
        host.SplashGone = false;
        host.ElapsedAloneTime = 7200;
        Run(world, 5);
        Assert.False(manager.HasAnimationInactivityFinished);
        host.SplashGone = true;
        Run(world, 1.5f);
        Assert.Empty(host.Played);
        Run(world, 1f);
        Assert.Equal([16f], host.Played);
    }

    /// <summary>
    /// Exactly ten percent still holds the countdown back; it has to be above that. The 45 s run
    /// covers the two-second start and the longest window of 40 s, so code 11 must have come up by
    /// then if the countdown ran.
    /// </summary>
    [Theory]
    [InlineData(0.10f, false)]
    [InlineData(0.11f, true)]
    public void The_idle_countdown_is_held_back_at_ten_percent_stamina(float stamina, bool plays)
    {
        var (world, _, _, host) = Start();
        host.StaminaPercent = stamina;
        Run(world, 45);
        Assert.Equal(plays, host.Played.Contains(11f));
    }

    [Fact]
    public void The_idle_countdown_stands_during_gym_games()
    {
        var (world, _, _, host) = Start();
        // Three seconds pass the start wait but stay well under the shortest countdown of 20 s.
        // The 60 s that follow would outlast the longest one if it kept running.
        Run(world, 3);
        host.InGymActivity = true;
        Run(world, 60);
        Assert.Empty(host.Played);
    }

    /// <summary>
    /// The quiet time must be more than five seconds, so 4.9 and exactly 5 are both refused. Other
    /// and Yoga are refused even after 60 s, which shows that the state is checked apart from the
    /// time.
    /// </summary>
    public static TheoryData<SpecialAnimationStateKind, double, bool> TouchCases => new()
    {
        { SpecialAnimationStateKind.Bedroom, 6, true },
        { SpecialAnimationStateKind.Gym, 6, true },
        { SpecialAnimationStateKind.EatAndDrink, 6, true },
        { SpecialAnimationStateKind.Bedroom, 4.9, false },
        { SpecialAnimationStateKind.EatAndDrink, 5, false },
        { SpecialAnimationStateKind.Other, 60, false },
        { SpecialAnimationStateKind.Yoga, 60, false },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void Touches_react_only_in_the_rooms_and_eating_after_five_quiet_seconds(SpecialAnimationStateKind state, double secondsSinceChange, bool reacts)
    {
        var (world, time, manager, host) = Start();
        // Gets the start wait out of the way. With food at 50 and one second alone nothing is
        // played in it, so Played is still empty when the touch comes.
        Run(world, 2.5f);
        host.CurrentState = state;
        host.LastStateChange = time.GetUtcNow();
        time.Advance(TimeSpan.FromSeconds(secondsSinceChange));
        host.Ray = (true, "TouchReaction", 3);
        manager.OnFingerDown(new Vector2(10, 10));
        Assert.Equal(reacts ? [3f] : [], host.Played);
    }

    [Fact]
    public void Touch_outcomes_follow_what_the_ray_hit_and_the_idle_tag()
    {
        var (world, time, manager, host) = Start();
        Run(world, 2.5f);
        // Ten quiet seconds clear the five-second limit, so the outcomes below depend only on the
        // ray and the idle tag. The counters add up over the steps, which is why the one case that
        // confuses the character comes last.
        time.Advance(TimeSpan.FromSeconds(10));

        host.Ray = (true, "InteractiveObject", 0);
        manager.OnFingerDown(Vector2.Zero);
        Assert.Equal(0, host.Confused);

        host.Ray = (false, "", 0);
        host.BaseLayerIsIdle = false;
        manager.OnFingerDown(Vector2.Zero);
        Assert.Equal(0, host.Confused);

        host.Ray = (true, "TouchReaction", 2);
        manager.OnFingerDown(Vector2.Zero);
        Assert.Empty(host.Played);

        host.BaseLayerIsIdle = true;
        host.Ray = (true, "Wall", 0);
        manager.OnFingerDown(Vector2.Zero);
        Assert.Equal(1, host.Confused);
    }

    [Fact]
    public void A_touch_on_the_hud_resets_the_alone_time_and_countdown_but_plays_nothing()
    {
        var (world, time, manager, host) = Start();
        // After the start wait about 13 s of a 20 to 40 s countdown are used up. A value of at
        // least 20 that also differs from this one therefore shows a fresh draw.
        Run(world, 15);
        time.Advance(TimeSpan.FromSeconds(10));
        var before = manager.CurrentInactivityMinorTime;
        host.Hud = true;
        host.Ray = (true, "TouchReaction", 1);
        manager.OnFingerDown(Vector2.Zero);
        Assert.Empty(host.Played);
        Assert.Equal(1, host.AloneResets);
        Assert.True(manager.CurrentInactivityMinorTime >= 20 && manager.CurrentInactivityMinorTime != before);
    }

    [Fact]
    public void The_game_counts_a_touch_over_the_hud_or_the_top_hud_as_a_hud_touch()
    {
        using var game = Harness.GameHarness.Start();
        game.Step(2);
        var gui = game.Find<Quorvel.UI.GUIManager>()!;
        // The splash screen covers every point while it is up.
        gui.HUDSplashScreenViewController.Hide();
        game.Step(5 * 60 + 2);
        var hud = gui.Camera2D!.SceneObject;
        // The button covers 100 units to each side of the centre and the top trigger covers
        // heights 350 to 450. The points at 0 and 400 hit one each, while 250 falls in the gap
        // between them.
        new UIBuilder(hud).Trigger("button", 200, 200);
        new UIBuilder(gui.TopCamera2D!.SceneObject).Trigger("top", 100, 100, 0, 400);
        game.Step();
        var camera = hud.GetComponent<UICamera>()!;
        var host = new GameSpecialAnimationHost();
        Assert.True(host.TouchesHud(camera.WorldToScreen(Vector3.Zero)));
        Assert.True(host.TouchesHud(camera.WorldToScreen(new Vector3(0, 400, 0))));
        Assert.False(host.TouchesHud(camera.WorldToScreen(new Vector3(0, 250, 0))));
    }
}
