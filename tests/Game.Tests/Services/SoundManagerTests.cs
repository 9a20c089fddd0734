/*
 * Drives the SoundManager of a booted game and checks the volume, state and clip of the Sound
 * objects it returns. The constructor runs to the bedroom and steps 60 frames more, so the tests
 * begin with the main theme as PlayingMusic. Game time passes when a test steps the game, mostly
 * through Seconds, so fades can be measured at chosen moments. The sounds come from a pool and go
 * back to it when they end, so a test that needs one to last starts it with loop set.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

/// <summary>The sound manager in the booted game: themes, fades in game time, the switches, the ad mute, the event sounds and the pool.</summary>
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Gives the character a chosen fat value and holds everything else constant, so the clip
    /// picked depends on the test alone.
    /// </summary>
    private sealed class FixedStats(float fat) : IPlayerBodyStats
    {
        public bool IsReady => true;
        public float Fat => fat;
        public float Muscle => 0f;
        public float Thin => 0f;
        // Without stamina the character leaves the "Idle" blend to the test.
        public bool HasStamina => false;
        public float Stamina => 100f;
        public float StaminaMax => 100f;
    }

    private readonly GameHarness game = GameHarness.Start();
    private readonly SoundManager sounds;

    public SoundManagerTests()
    {
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && Player.Existing is not null, 900));
        game.Step(60);
        sounds = game.Find<SoundManager>()!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rounds to whole frames, so a time is met only to within half a frame and volumes in mid-fade
    /// are checked by range.
    /// </summary>
    private void Seconds(float seconds) => game.Step((int)MathF.Round(seconds / GameHarness.FrameSeconds));

    [Fact]
    public void The_bedroom_plays_the_main_theme_and_a_new_theme_cross_fades()
    {
        Assert.True(game.HasLogged("[SoundManager] Playing the music Music/Quorvel Main Theme"));
        var main = sounds.PlayingMusic!;
        Assert.Equal("Music/Quorvel Main Theme", main.Clip!.Name);
        // One second is enough for the theme's opening fade to end.
        Seconds(1f);
        Assert.Equal(Sound.State.Playing, main.CurrentState);

        // Asking for the theme that already plays keeps the same Sound and starts no new fade.
        sounds.PlayMusic(SoundManager.Music.Main);
        Assert.Same(main, sounds.PlayingMusic);
        Assert.Equal(Sound.State.Playing, main.CurrentState);

        sounds.PlayMusic(SoundManager.Music.Box);
        var box = sounds.PlayingMusic!;
        Assert.NotSame(main, box);
        Assert.Equal(Sound.State.FadingOut, main.CurrentState);
        Assert.Equal(Sound.State.FadingIn, box.CurrentState);
        // 0.4 s is about half of the cross-fade, so both volumes sit near 0.5; at 0.85 s the old
        // theme has stopped and the new one is at full volume.
        Seconds(0.4f);
        Assert.InRange(main.Volume, 0.4f, 0.6f);
        Assert.InRange(box.Volume, 0.4f, 0.6f);
        Seconds(0.45f);
        Assert.False(main.IsPlaying);
        Assert.Equal(Sound.State.Playing, box.CurrentState);
        Assert.Equal(1f, box.Volume);
    }

    [Fact]
    public void A_stop_during_a_fade_in_runs_down_from_the_level_reached_and_a_paused_game_holds_it()
    {
        // At 0.2 s of a 1 s fade-in the level is near 0.2, and the stop has to start from there
        // instead of jumping to 1.
        var sound = sounds.PlayFX("FX/eat", 1f, loop: true, fadeIn: 1f);
        Seconds(0.2f);
        Assert.InRange(sound.Volume, 0.18f, 0.22f);
        sound.Stop(0.5f);
        Assert.Equal(Sound.State.FadingOut, sound.CurrentState);

        // Frames still run at a TimeScale of zero, but fades advance by game time, so the level
        // must stay exactly the same.
        game.World.Clock.TimeScale = 0f;
        var held = sound.Volume;
        Seconds(1f);
        Assert.Equal(held, sound.Volume);
        Assert.Equal(Sound.State.FadingOut, sound.CurrentState);
        game.World.Clock.TimeScale = 1f;

        // From about 0.2 the level is near 0.1 after 0.1 s and the sound is over by 0.22 s, sooner
        // than the 0.5 s given to Stop.
        Seconds(0.1f);
        Assert.InRange(sound.Volume, 0.07f, 0.13f);
        Seconds(0.12f);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void With_sound_effects_off_sounds_start_silent_and_come_up_when_switched_on_while_music_stays()
    {
        var player = game.Find<PlayerManager>()!;
        var music = sounds.PlayingMusic!;
        // Lets the theme's fade-in finish so that its volume is exactly 1 in the checks below.
        Seconds(1f);
        player.ActiveAudio(false);
        // Sounds started while the switch is off play at 0 but keep their requested volumes, 0.6
        // and 0.3, which switching on then restores.
        var ui = sounds.PlayUI("FX/Ambience Box People", 0.6f, loop: true);
        var fx = sounds.PlayFX("FX/Cadena Loop", 0.3f, loop: true);
        game.Step();
        Assert.Equal(0f, ui.Volume);
        Assert.Equal(0f, fx.Volume);
        Assert.Equal(1f, music.Volume);

        player.ActiveAudio(true);
        game.Step();
        Assert.Equal(0.6f, ui.Volume);
        Assert.Equal(0.3f, fx.Volume);
        Assert.Equal(1f, music.Volume);

        // The music switch acts within the call, with no step in between, and leaves the interface
        // sound at 0.6.
        player.ActiveMusic(false);
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0.6f, ui.Volume);
        player.ActiveMusic(true);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void While_an_ad_mutes_the_game_only_interface_sounds_are_heard_and_all_come_back_after()
    {
        Seconds(1f);
        var music = sounds.PlayingMusic!;
        // The flag silences running music at once and must also hold for effects started while it
        // is set.
        sounds.MuteAllExceptUI = true;
        Assert.Equal(0f, music.Volume);
        var fx = sounds.PlayFX("FX/Cadena Loop", 0.5f, loop: true);
        var ui = sounds.PlayUI("FX/Ambience Box People", 0.5f, loop: true);
        game.Step();
        Assert.Equal(0f, fx.Volume);
        Assert.Equal(0.5f, ui.Volume);

        // Clearing the flag returns each sound to its own level, 0.5 or 1, before another frame is
        // stepped.
        sounds.MuteAllExceptUI = false;
        Assert.Equal(0.5f, fx.Volume);
        Assert.Equal(0.5f, ui.Volume);
        Assert.Equal(1f, music.Volume);
    }

    /// <summary>
    /// At a blend of 0.25 four events give two breaths, one for every second event; at 0.495 all
    /// four stay silent.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.495f, 0)]
    public void Idle_breaths_sound_on_every_second_event_while_the_idle_clip_has_weight(float idleBlend, int expected)
    {
        var animator = Player.Existing!.animator!;
        Player.Existing.Stats = new FixedStats(10f);
        // Held still so the clips' own events do not count too; the blend still weighs the idle clips.
        animator.Speed = 0f;
        animator.SetFloat(AnimationConstants.Parameters.Idle, idleBlend);
        game.Step(2);

        var heard = 0;
        for (var i = 0; i < 4; i++)
        {
            // A null result means the event made no sound, which is expected for some of the
            // calls, so it is just not counted.
            if (sounds.PlaySoundByPlayerAnimEvent("Idle") is { } s)
            {
                heard++;
                Assert.Equal("FX/Idle", s.Clip!.Name);
                Assert.Equal(0.1f, s.Volume);
            }
            Seconds(1.3f);
        }
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_footstep_does_not_play_over_its_last_one_but_a_stumble_cuts_the_last_and_takes_its_other_clip()
    {
        var step = sounds.PlaySoundByPlayerAnimEvent("LeftFoot");
        Assert.NotNull(step);
        // No frame has passed, so the first step still plays and the repeat returns null.
        Assert.Null(sounds.PlaySoundByPlayerAnimEvent("LeftFoot"));

        var first = sounds.PlaySoundByPlayerAnimEvent("TreadmillStumble")!;
        Assert.Equal("FX/StumbleTreadmill 01", first.Clip!.Name);
        // Here the newer sound wins: the second call takes clip 02 and fades out the first, which
        // is over within 0.12 s.
        var second = sounds.PlaySoundByPlayerAnimEvent("TreadmillStumble")!;
        Assert.Equal("FX/StumbleTreadmill 02", second.Clip!.Name);
        Assert.Equal(Sound.State.FadingOut, first.CurrentState);
        Seconds(0.12f);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);

        // An unknown event name gives null and does not throw.
        Assert.Null(sounds.PlaySoundByPlayerAnimEvent("NoSuchEvent"));
    }

    /// <summary>
    /// The limit itself counts as fat: 70 plays the fat clip and leaves the turn counter at 0,
    /// while 69 plays the normal clip and moves it to 1.
    /// </summary>
    [Theory]
    [InlineData(70f, "FX/Hungry_Fat", 0)]
    [InlineData(69f, "FX/Hungry_Normal", 1)]
    public void A_fat_character_sounds_its_fat_clip_without_moving_the_turn_of_the_others(float fat, string clip, int counterAfter)
    {
        var player = Player.Existing!;
        player.Stats = new FixedStats(fat);
        player.PlayReaction(AnimationConstants.Reaction.Hungry, false);
        // The reaction needs time to start, since the Hungry event is silent unless its clip is
        // playing.
        Seconds(0.25f);
        var entry = sounds.EventSound("Hungry")!;
        // Reset because the reaction's own animation events may already have moved the counter.
        entry.playCounter = 0;
        var sound = sounds.PlaySoundByPlayerAnimEvent("Hungry");
        Assert.Equal(clip, sound!.Clip!.Name);
        Assert.Equal(counterAfter, entry.playCounter);
    }

    [Fact]
    public void An_event_sound_tied_to_an_animation_ends_soon_after_the_animation()
    {
        var player = Player.Existing!;
        player.Stats = new FixedStats(10f);
        player.PlayReaction(AnimationConstants.Reaction.Hungry, false);
        Seconds(0.2f);
        var sound = sounds.PlaySoundByPlayerAnimEvent("Hungry");
        Assert.NotNull(sound);
        // Hungry without the hungry clip playing is silent; the sound it made is cut once the clip is gone.
        player.animator!.Play("No Reaction", 3);
        game.Step(2);
        Assert.Equal(Sound.State.FadingOut, sound.CurrentState);
        Assert.Null(sounds.PlaySoundByPlayerAnimEvent("Hungry"));
    }

    [Fact]
    public void The_pool_grows_by_five_a_missing_path_is_logged_once_and_an_exclaimed_path_plays()
    {
        while (sounds.UsedCount < sounds.PoolSize) sounds.PlayFX("FX/Cadena Loop", 0.1f, loop: true);
        // The pool is full here: the first extra sound adds five places, the next four use them
        // up, and the sixth adds five more, hence 10.
        var full = sounds.PoolSize;
        for (var i = 0; i < 6; i++) sounds.PlayFX("FX/Cadena Loop", 0.1f, loop: true);
        Assert.Equal(full + 10, sounds.PoolSize);

        // A missing path still returns a Sound, with a null Clip, and one step later its object is
        // inactive again.
        var missing = sounds.PlayFX("FX/Nope");
        var again = sounds.PlayUI("FX/Nope");
        Assert.Null(missing.Clip);
        game.Step();
        Assert.False(missing.IsPlaying || again.IsPlaying);
        Assert.False(missing.SceneObject.ActiveSelf || again.SceneObject.ActiveSelf);
        // The two calls went through PlayFX and PlayUI, so a single error shows that both share
        // the memory of logged paths.
        Assert.Single(game.Errors, e => e.Contains("FX/Nope", StringComparison.Ordinal));

        var awesome = sounds.PlayUI("FX/Awesome!");
        Assert.Equal("FX/Awesome!", awesome.Clip!.Name);
        game.Step();
        Assert.True(awesome.IsPlaying);
    }

    [Fact]
    public void Every_event_sound_exists_and_a_finished_one_shot_goes_back_to_the_pool()
    {
        // Checked up front because a wrong path would otherwise show only when its event fires.
        Assert.DoesNotContain(sounds.EventSoundPaths(), p => !game.World.Resources.Exists(p));
        var pop = sounds.PlayUI("FX/Botones 1");
        Assert.True(pop.SceneObject.ActiveSelf);
        // The clip is over within 0.3 s, and its inactive object shows that the place in the pool
        // is free again.
        Seconds(0.3f);
        Assert.False(pop.IsPlaying);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.DoesNotContain(game.Errors, e => e.Contains("Sound", StringComparison.Ordinal));
    }
}
