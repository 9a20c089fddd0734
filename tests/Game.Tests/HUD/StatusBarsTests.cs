/*
 * Drives the status bars with game events and with direct calls on their view, then checks what
 * the player would see. Fills, labels and the experience ring move over time, so a test lets
 * seconds pass before it reads an end value, or reads early to catch the movement itself. Each
 * test case has its own HUDGame, while player, stats and tutorial state are set through the
 * managers before the event or tap that makes the bars read them.
 */
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.HUD;

public sealed class StatusBarsTests : IDisposable
{
    private const string FoodFilledRequest = "Placement: FoodFilled";
    private readonly HUDGame game = new();

    public void Dispose() => game.Dispose();

    private float StaminaFill => game.BarsView.StaminaProgressBar!.ValueIncreaser!.CurrentValue;

    /// <summary>
    /// The limit is a share of the maximum and includes the fifth itself: 20 of 100 is 0.2 and
    /// shows the plus, 201 of 1000 is 0.201 and hides it. With a maximum of 0 the share counts as
    /// 0, so 5 of 0 shows an empty bar with the plus.
    /// </summary>
    [Theory]
    [InlineData(20, 100, true)]
    [InlineData(201, 1000, false)]
    [InlineData(100, 100, false)]
    [InlineData(0, 100, true)]
    [InlineData(5, 0, true)]
    public void The_stamina_plus_shows_at_a_fifth_or_less_and_an_empty_maximum_reads_as_empty(int current, int max, bool plusShown)
    {
        game.BarsView.SetStamina(current, max, false, 0f);
        game.Seconds(1.5f);
        Assert.Equal(plusShown, game.BarsView.StaminaButton!.IsShown);
        Assert.Equal(max > 0 ? (float)current / max : 0f, StaminaFill, 3);
    }

    [Fact]
    public void With_infinite_stamina_an_event_fills_the_bar_and_leaves_its_label_and_plus()
    {
        // Half full is above a fifth, so the plus is already hidden, and the tooltip tap puts
        // 50/100 on the label. The event's value of 10 must then change neither; only the fill
        // moves, to 1.
        game.BarsView.SetStamina(50, 100, false, 0f);
        game.BarsView.OnStaminaButtonTooltipClicked();
        var label = game.BarsView.StaminaProgressBar!.LabelIncreaser!.Text;
        PowerupItemsManager.Existing!.HasInfiniteStamina = true;

        game.Raise(new ResourcesEvent { ResourceType = Resource.ResourceType.STAMINA, CurrentValue = 10, HasAnimation = true });
        game.Seconds(1.5f);

        Assert.Equal(1f, StaminaFill);
        Assert.Equal("50/100", label);
        Assert.Equal(label, game.BarsView.StaminaProgressBar.LabelIncreaser.Text);
        Assert.False(game.BarsView.StaminaButton!.IsShown);
    }

    [Fact]
    public void Bars_made_at_full_food_ask_for_the_food_ad_once_and_an_empty_food_maximum_asks_for_none()
    {
        var max = game.Stats.GetMaxResourceStorage(StatDataModel.EnumStatsType.FOOD);
        game.Stats.SetResource(StatDataModel.EnumStatsType.FOOD, max);
        var full = new ResourcesEvent { ResourceType = Resource.ResourceType.FOOD, CurrentValue = (uint)max };
        game.Raise(full); // the game's own bars take the full value first
        // Counted after the game's own bars have made their request, so the difference belongs to
        // the new bars alone.
        var before = game.Logged(FoodFilledRequest);

        var bars = HUDStatsBarsViewController.Create();
        // New bars take their food from the stats, before any event reaches them. Creation and the
        // repeated full event together may add only one request.
        Assert.Equal((int)max, bars.CurrentFood);
        game.Raise(full);
        Assert.Equal(before + 1, game.Logged(FoodFilledRequest));

        // Zero of zero must not pass for full: no request goes out, the fill is 0 and the food
        // button shows.
        bars.HUDBarsPresenter!.SetFood(0, 0, false, 0f);
        Assert.Equal(before + 1, game.Logged(FoodFilledRequest));
        Assert.True(bars.HUDBarsPresenter.FoodButton!.IsShown);
        Assert.Equal(0f, bars.HUDBarsPresenter.FoodProgressBar!.ValueIncreaser!.CurrentValue);
    }

    /// <summary>
    /// A share lower than the last one, such as 0.8 then 0.2, stands for a level-up, so the ring
    /// passes through empty. An equal share does not empty it, and a negative one is ignored,
    /// leaving the first in force.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> XpCases => new()
    {
        // first share, second share, its delay, seconds to look at, whether the ring empties on its way
        { 0.5f, 0.5f, 0f, 2f, false },
        { 0.8f, 0.2f, 1f, 2.5f, true },
        { 0.8f, 0.2f, 0f, 2f, true },
        { 0.5f, -1f, 0f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(XpCases))]
    public void The_experience_ring_always_ends_at_the_share_in_force(float first, float second, float delay, float look, bool empties)
    {
        var player = PlayerManager.Existing!;
        var ring = game.BarsView.XpRadialProgressBar!.RadialSprite!;
        player.XpPercent = first;
        game.Raise(new XPUpdateEvent());
        game.Seconds(1.5f);
        Assert.Equal(first, ring.FillAmount, 3);

        player.XpPercent = second;
        game.Raise(new XPUpdateEvent { Delay = delay });
        var lowest = 1f;
        // Samples the ring on each frame, since it may be empty only briefly between two fills. At
        // 60 frames a second, 2.5 seconds make 150 samples.
        for (var frame = 0; frame < look * 60; frame++)
        {
            game.Game.Step();
            lowest = MathF.Min(lowest, ring.FillAmount);
        }

        Assert.Equal(second < 0f ? first : second, ring.FillAmount, 3);
        Assert.Equal(empties, lowest < 0.01f);
    }

    [Fact]
    public void Experience_gained_every_frame_still_moves_the_ring_once_a_second()
    {
        var player = PlayerManager.Existing!;
        var ring = game.BarsView.XpRadialProgressBar!.RadialSprite!;
        player.XpPercent = 0.1f;
        game.Raise(new XPUpdateEvent());
        game.Seconds(1.5f);
        // A game's gain: a little more every frame, each change asking for the ring a second later.
        for (var frame = 1; frame <= 150; frame++)
        {
            player.XpPercent = 0.1f + frame * 0.002f;
            game.Raise(new XPUpdateEvent { Delay = 1f });
            game.Game.Step();
        }
        Assert.InRange(ring.FillAmount, 0.2f, 0.4f);
    }

    [Fact]
    public void A_level_up_empties_the_ring_until_its_delay_then_fills_it()
    {
        var player = PlayerManager.Existing!;
        var ring = game.BarsView.XpRadialProgressBar!.RadialSprite!;
        player.XpPercent = 0.8f;
        game.Raise(new XPUpdateEvent());
        game.Seconds(1.5f);

        player.XpPercent = 0.2f;
        game.Raise(new XPUpdateEvent { Delay = 1f });
        // At 0.6 seconds the one-second delay is still running, yet the ring is already empty. The
        // next 1.2 seconds pass the delay and leave time for the fill to 0.2.
        game.Seconds(0.6f);
        Assert.Equal(0f, ring.FillAmount);
        game.Seconds(1.2f);
        Assert.Equal(0.2f, ring.FillAmount, 3);
    }

    [Fact]
    public void After_time_away_the_weight_label_shows_the_fat_grown_meanwhile()
    {
        var fitness = FitnessManager.Existing!;
        game.Stats.SetResource(StatDataModel.EnumStatsType.FAT, 70f);
        game.Raise(new WeightUpdateEvent { Weight = fitness.CurrentWeight });
        var before = game.BarsView.WeightLabel!.Text;

        // The clock jumps ten hours with no frame stepped in between, so the growth has to be
        // worked out from the elapsed time once the game resumes.
        game.Game.World.SetPaused(true);
        game.Game.Advance(TimeSpan.FromHours(10));
        game.Game.World.SetPaused(false);
        game.Game.Step(2);

        Assert.True(game.Stats.GetCurrentResource(StatDataModel.EnumStatsType.FAT) > 70f);
        var shown = ((int)WeightFigures.Whole(fitness.UnitAdaptedWeight)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Makes sure the whole-number weight really changed; otherwise a label that was never
        // refreshed would pass the next check.
        Assert.NotEqual(before, shown);
        Assert.Equal(shown, game.BarsView.WeightLabel.Text);
    }

    [Fact]
    public void The_coin_counter_rolls_to_the_balance_and_a_reward_pulses_its_icon()
    {
        game.Raise(new ResourcesEvent { ResourceType = Resource.ResourceType.COINS, CurrentValue = 1234 });
        game.Seconds(0.3f);
        // After 0.3 seconds the counter is still rolling; by 1.5 seconds in all it must have
        // reached the balance.
        Assert.NotEqual("1234", game.BarsView.CoinsLabel!.Text);
        game.Seconds(1.2f);
        Assert.Equal("1234", game.BarsView.CoinsLabel.Text);

        game.Bars.CollectEffect(Resource.ResourceType.COINS, -1f);
        game.Seconds(0.2f);
        // The pulse is caught near its height at 0.2 seconds, and 0.4 seconds later the icon must
        // be back at its normal size.
        Assert.True(game.BarsView.CoinsIcon!.Transform.LocalScale.X > 1.3f);
        game.Seconds(0.4f);
        Assert.Equal(1f, game.BarsView.CoinsIcon.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_stamina_tooltip_tap_shows_the_value_for_five_seconds_and_a_second_tap_restarts_them()
    {
        var label = game.BarsView.StaminaProgressBar!.LabelIncreaser!.GetComponent<UILabel>()!;
        game.BarsView.SetStamina(37, 120, false, 0f);
        game.BarsView.OnStaminaButtonTooltipClicked();
        Assert.Equal("37/120", label.Text);
        // While the label is shown it follows new values without another tap.
        game.BarsView.SetStamina(38, 120, false, 0f);
        Assert.Equal("38/120", label.Text);
        game.Seconds(3f);
        game.BarsView.OnStaminaButtonTooltipClicked();
        // This is seven seconds after the first tap but four after the second, so the label stays
        // only if the second tap restarted the time. Another 1.5 seconds make 5.5, past the limit.
        game.Seconds(4f);
        Assert.True(game.BarsView.StaminaLabelShown);
        Assert.Equal(1f, label.Alpha);
        game.Seconds(1.5f);
        Assert.False(game.BarsView.StaminaLabelShown);
        Assert.Equal(0f, label.Alpha);
    }

    [Fact]
    public void The_coin_button_hides_during_a_game_and_a_tap_on_it_then_does_nothing()
    {
        var taps = 0;
        game.BarsView.CoinsClicked += (_, _) => taps++;
        game.Gui.ActivateWalletCoinsButton(false);
        game.Seconds(0.5f);
        // Calls the view's handler directly, so the tap has to be refused there even though the
        // button is hidden.
        game.BarsView.OnCoinsButtonClicked();
        Assert.Equal(0, taps);

        game.Gui.ActivateWalletCoinsButton(true);
        game.Seconds(0.5f);
        game.BarsView.OnCoinsButtonClicked();
        Assert.Equal(1, taps);
    }

    [Fact]
    public void During_a_tutorial_the_taps_of_the_bars_and_the_selfie_buttons_do_nothing()
    {
        var taps = 0;
        var bars = game.BarsView;
        bars.CoinsClicked += (_, _) => taps++;
        bars.FoodShopClicked += (_, _) => taps++;
        bars.StaminaShopClicked += (_, _) => taps++;
        bars.XPButtonTooltipClicked += (_, _) => taps++;
        var selfie = game.Selfie.SelfieTutorialView!;
        selfie.OnSelfieButtonClickedEvent += (_, _) => taps++;
        selfie.OnSettingsButtonClickedEvent += (_, _) => taps++;
        game.Seconds(0.5f);
        TutorialManager.Existing!.CurrentTutorial = new TutorialDataModel();

        bars.OnCoinsButtonClicked();
        bars.OnFoodButtonClicked();
        bars.OnStaminaButtonClicked();
        bars.OnXPButtonTooltipClicked();
        selfie.SelfieButton!.OnButtonClicked();
        selfie.SettingsButton!.OnButtonClicked();
        Assert.Equal(0, taps);

        // With the tutorial over, one food tap and one settings tap make two. This shows that the
        // handlers were connected and that the zero above came from the tutorial.
        TutorialManager.Existing.CurrentTutorial = null;
        bars.OnFoodButtonClicked();
        selfie.SettingsButton.OnButtonClicked();
        Assert.Equal(2, taps);
    }

    [Fact]
    public void The_tutorial_arrow_finds_each_bar()
    {
        foreach (var type in new[] { UIButtonType.PlayerBar, UIButtonType.WeightBar, UIButtonType.XPBar, UIButtonType.StaminaProgressBar, UIButtonType.FoodProgressBar, UIButtonType.CoinsBar })
            Assert.NotNull(game.Gui.FindButtonElement(type));
        // The bars answer only for their own elements; a button that belongs to another view gives
        // null.
        Assert.Null(game.Bars.GetButtonElement(UIButtonType.SelfieButton));
    }
}
