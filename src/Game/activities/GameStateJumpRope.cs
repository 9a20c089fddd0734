using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// The jump-rope game: every tap jumps (a normal, right, left or double jump, as the level unlocks them); a jump made
/// while the rope is in the "Jump" window counts. A rope that catches a foot is a mistake while the round allows
/// one, else a fall that stops the rope and ends the round; the next round starts after a countdown.
/// </summary>
public sealed class GameStateJumpRope : GameStateActivity<ActivityPropJumpRope>, IGymActivityState
{
    private static readonly Quaternion DustRotation = MathEx.FromEuler(-90f, 0f, 0f);

    private int mistakeCount;
    private int numberOfFails;
    private int numberOfJumps;
    private int jumpsForRound;
    [DataBound] private AnimationConstants.JumpTypes unlockedJumps = AnimationConstants.JumpTypes.Normal;
    [DataBound] private int mistakesToFail = 0;
    [DataBound] private int minNumberOfTurns = 10;
    [DataBound] private float coinsPerJump = 1f;
    private PropEffectsDataModel? _failEffect, _mistakeEffect, _jumpEffect;
    private float equationSlope, equationYIntercept = 1f;
    private long jumpedOnFrame = -1;

    private readonly ActivityHudLookup<HUDJumpRopeViewController> hudLookup = new(typeof(GameStateJumpRope), "[GameStateJumpRope] no jump-rope HUD to show");

    /// <summary>Starts the game not yet begun.</summary>
    public GameStateJumpRope(ActivityDataModel activity) : base(activity)
    {
        currentState = State.Invalid;
        ambianceFile = SoundPaths.AmbienceBoxPeople;
    }

    /// <summary>Mistakes in the current round.</summary>
    public int MistakeCount => mistakeCount;

    /// <summary>Mistakes and falls in the whole activity.</summary>
    public int NumberOfFails => numberOfFails;

    /// <summary>Counted jumps in the whole activity.</summary>
    public int NumberOfJumps => numberOfJumps;

    /// <summary>Counted jumps in the current round.</summary>
    public int JumpsForRound => jumpsForRound;

    /// <summary>Slope of the map from rope speed to the character's playback speed.</summary>
    public float EquationSlope => equationSlope;

    /// <summary>Playback speed at a rope speed of 0.</summary>
    public float EquationYIntercept => equationYIntercept;

    /// <inheritdoc />
    public override int tutorialIndex => TutorialManager.TutorialGymJumpRope;

    /// <inheritdoc />
    public override float efficiencyRating => JumpRopeScoring.Efficiency(propObject?.Turns ?? 0, numberOfFails, minNumberOfTurns);

    /// <inheritdoc />
    public override void Begin()
    {
        base.Begin();
        StartGame(AnimationConstants.Activity.JumpRope, OnFingerDown, SoundManager.Music.Box);
        CalculateAnimModifierEquation();
    }

    /// <inheritdoc />
    public override void Update()
    {
        base.Update();
        if (currentState != State.Stopping) return;
        currentState = State.Ending;
        // The skipping loop leaves for the idle when the activity code clears, which Ending waits for.
        playerAnimator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.None);
    }

    /// <inheritdoc />
    public override void End()
    {
        GameEngine.Instance?.EventManager.Raise(new RopeSkipped { Quantity = numberOfJumps });
        SetPlaybackSpeed(1f);
        base.End();
    }

    /// <inheritdoc />
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        if (eventName is not ("JumpRope_TouchGround" or "Particle_JumpRopeFall") || Player.Existing is not { } player) return;
        ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.PLAYER_JUMP_JUMPROPE, player.PlayerPosition(), DustRotation);
    }

    /// <inheritdoc />
    public override void ForceTutorialState()
    {
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, 0f);
        base.ForceTutorialState();
    }

    /// <summary>
    /// The map from rope speed to playback speed over every level's rope: 1 at the slowest, 2 at the fastest. A level
    /// without both speed keys is left out (warned); with no range at all the speed stays 1.
    /// </summary>
    public void CalculateAnimModifierEquation()
    {
        var lo = float.PositiveInfinity;
        var hi = float.NegativeInfinity;
        foreach (var id in activityModel.Props)
        {
            if (activityModel.GetPropData(id) is not { } prop) continue;
            var data = prop.DataDictionary;
            if (!TryRead(data, "minSpeedPerSecond", out var min) || !TryRead(data, "maxSpeedPerSecond", out var max))
            {
                Log.Warning("[GameStateJumpRope] prop {0} lacks minSpeedPerSecond or maxSpeedPerSecond", id);
                continue;
            }
            lo = MathF.Min(lo, min);
            hi = MathF.Max(hi, max);
        }
        (equationSlope, equationYIntercept) = JumpRopeScoring.PlaybackMap(lo, hi);
    }

    /// <summary>
    /// A tap: resets the input timeout; while playing and on the ground, jumps, and counts when the rope is in the
    /// "Jump" window. Outside the window the jump is mistimed and counts nothing, and the rope may catch the feet.
    /// </summary>
    public void OnFingerDown(Finger finger)
    {
        if (!TakeTap(finger)) return;
        if (currentState != State.Playing && currentState != State.Mistake) return;
        // A jump takes its time: a tap while the feet are off the ground neither jumps again nor counts.
        if (InTheAir()) return;
        jumpedOnFrame = World.Current.Clock.FrameCount;
        var jump = Random.Next(0, (int)unlockedJumps + 1);
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, jump);
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityTrigger);
        var angle = propObject?.SignedAngle ?? 0f;
        SetPlaybackSpeed((propObject?.CurrentRopeSpeed ?? 0f) * equationSlope + equationYIntercept);
        if (_jumpEffect is not null && _jumpEffect.CheckAndApplyEffects(angle, 1f))
        {
            numberOfJumps++;
            jumpsForRound++;
            Hud()?.SetJumpsNumber(jumpsForRound);
        }
        // Asked first: the boxed angle would be a tap's only allocation in a build that drops info lines.
        if (Log.Verbose) Log.Info("[GameStateJumpRope] Jumped at angle {0}", propObject?.Angle ?? 0f);
    }

    /// <summary>The rope caught a foot: a frown while the round allows a mistake, else a fall that ends the round.</summary>
    public void OnPlayerFeetTrigger(Platform.Physics.Collider collider)
    {
        if (currentState != State.Playing) return;
        if (jumpsForRound > 0 && mistakeCount < mistakesToFail)
        {
            _mistakeEffect?.ApplyEffects(1f);
            playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityMistake);
            Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Frown, 1f);
            mistakeCount++;
            numberOfFails++;
            return;
        }
        _failEffect?.ApplyEffects(1f);
        playerAnimator?.SetTrigger(AnimationConstants.Triggers.ActivityFail);
        playerAnimator?.SetFloat(AnimationConstants.Parameters.ActivitySpeed, 0f);
        propObject?.Stop();
        Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Angry, 1f);
        jumpsForRound = 0;
        numberOfFails++;
        SetPlaybackSpeed(1f);
        currentState = State.Failure;
    }

    /// <inheritdoc />
    protected override HUDGymActivityViewController? ActivityHud() => Hud();

    /// <inheritdoc />
    protected override void RunState()
    {
        base.RunState();
        mistakeCount = 0;
        jumpsForRound = 0;
        Hud()?.SetJumpsNumber(0);
        propObject?.Run();
    }

    /// <inheritdoc />
    protected override int CalculateCoins() => JumpRopeScoring.Coins(numberOfJumps, coinsPerJump, minNumberOfTurns);

    /// <inheritdoc />
    public override void SetProp(ActivityPropJumpRope prop)
    {
        base.SetProp(prop);
        (_jumpEffect, _mistakeEffect, _failEffect) = (Effect("Jump"), Effect("Mistake"), Effect("Fail"));
    }

    // Without its three effects the game could never count a jump or end a round.
    /// <inheritdoc />
    protected override string? Unplayable(ActivityPropJumpRope prop) =>
        LacksAny("lacks its Jump, Mistake or Fail effect", _jumpEffect, _mistakeEffect, _failEffect);

    // Taken off already: this frame's tap, a jump on its way in, or a jump playing.
    private bool InTheAir()
    {
        if (jumpedOnFrame == World.Current.Clock.FrameCount) return true;
        if (playerAnimator is not { } animator) return false;
        const int baseLayer = AnimationConstants.Layers.BaseLayer;
        return animator.GetCurrentStateInfo(baseLayer).IsTag(AnimationConstants.InTheAirTag)
            || (animator.IsInTransition(baseLayer) && animator.GetNextStateInfo(baseLayer).IsTag(AnimationConstants.InTheAirTag));
    }

    private void SetPlaybackSpeed(float speed)
    {
        if (playerAnimator is not null) playerAnimator.Speed = speed;
    }

    private static bool TryRead(IReadOnlyDictionary<string, string> data, string key, out float value)
    {
        value = 0f;
        return data.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private HUDJumpRopeViewController? Hud() => hudLookup.Find();
}
