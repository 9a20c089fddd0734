/*
 * Assembles, in code, the animation state graph that plays the character's clips. Instance builds
 * it on first use through Build, which declares the parameters and then fills the layers one by
 * one. Game code steers it by setting parameters: the base layer moves between idle, walk, room
 * actions and activity loops, while the masked and additive layers put a face, a fat pose,
 * reactions or dumbbell arms on top. Transitions name their target state as a string, so many are
 * added before that state exists. Where a specific transition and a catch-all share a trigger, the
 * specific one is added first, and that order must be kept.
 */
using Quorvel.Body;
using Quorvel.Platform.Animation;
using static Quorvel.Body.AnimationConstants;

namespace Quorvel.Content;

/// <summary>
/// The character's animator in code: the base layer with its idles, walk, room actions, sleep and the activities'
/// looping placeholders; the facial override, the additive fat pose and reactions, and the dumbbell arm poses.
/// Every activity state loops and every one-shot returns to an "Idle"-tagged state, so no flow can hang.
/// </summary>
public static class PlayerAnimatorController
{
    /// <summary>Name of the base layer.</summary>
    public const string BaseLayerName = "Base Layer";

    /// <summary>State names that code or tests refer to.</summary>
    public const string IdleState = "Idle", IdleLookState = "Idle Look", WalkState = "Walk", TreadmillState = "Treadmill Run",
        JumpRopeState = "Jump Rope Loop", JumpRopeJumpState = "Jump Rope Jump", JumpRopeTripState = "Jump Rope Trip",
        JumpRopeFallState = "Jump Rope Fall", DumbbellsState = "Dumbbells Loop",
        BoxingState = "Boxing Guard", BoxingFailState = "Boxing Fail", YogaState = "Yoga Tree", EatingState = "Eating", EatingSpoonState = "Eating Spoon",
        DrinkingState = "Drinking", DrinkPowerupState = "Drink Powerup", CheatMealState = "Cheat Meal Loop",
        CheatMealEndState = "Cheat Meal End", JumpToBedState = AnimationConstants.JumpToBedState, SleepingState = "Sleeping",
        GetUpState = "Get Up From Bed", WalkToInitialState = "Walk To Initial", RefuseToSleepState = "Refuse To Sleep",
        HighFiveLoopState = AnimationConstants.HighFiveLoopState, HighFiveState = "High Five", HighFiveFailState = "High Five Fail",
        StaminaFullState = "Stamina Full", FoodFullState = "Food Full", FunnyFacesState = "Funny Faces",
        MistakeState = "Activity Mistake", FailState = "Activity Fail", NoReactionState = "No Reaction", UnknownReactionState = "Unknown Reaction";

    /// <summary>The looping state of each activity code.</summary>
    public static readonly (int Activity, string State)[] ActivityLoops =
    [
        (AnimationConstants.Activity.Treadmill, TreadmillState),
        (AnimationConstants.Activity.JumpRope, JumpRopeState),
        (AnimationConstants.Activity.Dumbbells, DumbbellsState),
        (AnimationConstants.Activity.Boxing, BoxingState),
        (AnimationConstants.Activity.Yoga, YogaState),
    ];

    /// <summary>
    /// Lazy runs Build once, on the first read of Instance, even if several threads ask together.
    /// If Build throws, the same exception comes back on each later read, with no second try.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    /// <summary>The one controller all characters share (each animator keeps its own parameters and times).</summary>
    public static AnimatorController Instance => Shared.Value;

    /// <summary>Builds a fresh controller.</summary>
    public static AnimatorController Build()
    {
        // Parameters come before the layers because the transitions and blend trees below refer to
        // them by name.
        var c = new AnimatorController("Player");
        AddParameters(c);
        BuildBaseLayer(c.AddLayer(BaseLayerName));
        BuildFacialLayer(c.AddLayer(Layers.Facial, AnimatorLayerBlending.Override, 0f));
        c.AddLayer(Layers.FatPose, AnimatorLayerBlending.Additive, 0f).AddState("Fat Pose", FatPose());
        BuildReactionsLayer(c.AddLayer(Layers.ReactionsAdditive, AnimatorLayerBlending.Additive, 0f));
        // The mask limits the pose to the upper and lower arms, so legs, spine and head keep
        // moving with the base layer.
        c.AddLayer(Layers.DumbbellPose, AnimatorLayerBlending.Override, 0f)
            .MaskTo(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.RightUpperArm, HumanBone.RightLowerArm)
            .AddState("Curl Both", DumbbellBoth());
        // The clip's side and the mask's side must agree: right: false poses the left arm, and the
        // mask lets the left arm through. With the two crossed, the pose would land on bones the
        // mask shuts out.
        c.AddLayer(Layers.DumbbellLeftPose, AnimatorLayerBlending.Override, 0f)
            .MaskTo(HumanBone.LeftUpperArm, HumanBone.LeftLowerArm)
            .AddState("Curl Left", PlayerClips.DumbbellHold("CurlLeft", right: false));
        c.AddLayer(Layers.DumbbellRightPose, AnimatorLayerBlending.Override, 0f)
            .MaskTo(HumanBone.RightUpperArm, HumanBone.RightLowerArm)
            .AddState("Curl Right", PlayerClips.DumbbellHold("CurlRight", right: true));
        return c;
    }

    private static void AddParameters(AnimatorController c)
    {
        foreach (var name in new[] { Parameters.Activity, Parameters.ActivityPose, Parameters.ActivitySleep, "SleepController" })
            c.AddParameter(name, AnimatorParameterType.Int);
        // ActivitySpeed has two uses. On the treadmill it is a blend position: 0.35 lies halfway
        // between the walk at 0.2 and the run at 0.5. For boxing and the rope it carries the whole
        // number of a punch or jump kind and is compared with Equals, so a value in between
        // matches no kind and takes the catch-all.
        foreach (var name in new[]
                 {
                     Parameters.ActivityFatBlend, Parameters.ActivitySpeed, Parameters.DumbbellSpeedLeft, Parameters.DumbbellSpeedRight,
                     Parameters.FacialExpression, Parameters.Idle, Parameters.Reaction, Parameters.WalkSpeed, Parameters.WalkTurn,
                 })
            c.AddParameter(name, AnimatorParameterType.Float);
        // Starts at 1 because the funny face tree has its faces at 1 to 4; the default therefore
        // rests exactly on the first face.
        c.AddParameter(Parameters.FunnyFaces, AnimatorParameterType.Float, 1f);
        foreach (var name in new[] { Parameters.Walk, Parameters.IsActivityPerfect, Parameters.IsSleeping })
            c.AddParameter(name, AnimatorParameterType.Bool);
        foreach (var name in new[]
                 {
                     Triggers.ActivityEnd, Triggers.ActivityFail, Triggers.ActivityMistake, Triggers.ActivityReady, Triggers.ActivityTrigger,
                     Triggers.CheatMeal, Triggers.Drink, Triggers.DrinkPowerup, Triggers.Eat, Triggers.EndCheatMeal, Triggers.FoodFull,
                     Triggers.HighFive, Triggers.HighFiveFail, Triggers.InterruptCheatMeal, Triggers.PlayReaction, Triggers.ShowFunnyFaces,
                     Triggers.StaminaFull, Triggers.UseSpoon, ShopWardrobe.ChangeWardrobe, ShopWardrobe.BuyWardrobe,
                 })
            c.AddParameter(name, AnimatorParameterType.Trigger);
    }

    /// <summary>
    /// Adds the base layer's states and transitions. The order inside matters in two places: the
    /// activity loops must exist before they are looked up by index near the end, and catch-all
    /// transitions must follow the specific ones they back up.
    /// </summary>
    private static void BuildBaseLayer(AnimatorLayer layer)
    {
        // The tiredness value slides between three clips inside a single state, so growing tired
        // needs no transition and does not restart the idle.
        var idleTree = new BlendTree1D(Parameters.Idle)
            .Add(AnimationConstants.Idle.Normal, PlayerClips.Idle())
            .Add(AnimationConstants.Idle.Tired, PlayerClips.IdleTired())
            .Add(AnimationConstants.Idle.VeryTired, PlayerClips.IdleVeryTired());
        var idle = layer.AddState(IdleState, idleTree);
        idle.Tag = IdleTag;
        var look = layer.AddState(IdleLookState, PlayerClips.IdleLook());
        look.Tag = IdleTag;
        var walk = layer.AddState(WalkState, PlayerClips.Walk());
        layer.DefaultState = IdleState;

        // Anything ends in the idle when an activity or sleep ends; an end heard in the idle itself is used up too,
        // or the left-over trigger would cut the next one-shot (a powerup drunk after the kitchen) short.
        layer.AddAnyStateTransition(IdleState).When(Triggers.ActivityEnd).Fade(0.3f).CanTransitionToSelf = true;

        // Exit times count passes of the clip, not seconds: four passes of the 2.4 s rested idle
        // give about 9.6 s before the look around. That clip smiles and bobs, hence the condition
        // on a low Idle value and on no activity.
        idle.AddTransition(IdleLookState).AfterExitTime(4f).When(Parameters.Idle, AnimatorConditionMode.Less, 0.1f)
            .When(Parameters.Activity, AnimatorConditionMode.Equals, 0).Fade(0.4f);
        look.AddTransition(IdleState).AfterExitTime(1f).Fade(0.4f);
        // The look around gets the same ways out as the idle, so a walk or an activity can start
        // in the middle of it instead of waiting for its 3.2 s to end.
        foreach (var from in new[] { idle, look })
        {
            from.AddTransition(WalkState).When(Parameters.WalkSpeed, AnimatorConditionMode.Greater, 0.1f).Fade(0.2f);
            from.AddTransition(HighFiveLoopState).When(Parameters.IsActivityPerfect).Fade(0.25f);
            // Goes straight to the sleeping loop without the hop, on the flag alone; the hop below
            // needs both the trigger and the sleep activity code.
            from.AddTransition(SleepingState).When(Parameters.IsSleeping).Fade(0.2f);
            from.AddTransition(JumpToBedState).When(Triggers.ActivityTrigger).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.Sleep).Fade(0.15f);
            from.AddTransition(RefuseToSleepState).When(Triggers.ActivityFail).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.Sleep).Fade(0.2f);
            // The code alone starts a loop, with no trigger. Sleep is not in ActivityLoops, so
            // setting its code does nothing here until ActivityTrigger or ActivityFail arrives.
            foreach (var (code, state) in ActivityLoops)
                from.AddTransition(state).When(Parameters.Activity, AnimatorConditionMode.Equals, code).Fade(0.3f);
        }
        // The only way out that the walk itself has. An activity code set while walking therefore
        // waits until the speed drops below 0.1 and the idle picks it up.
        walk.AddTransition(IdleState).When(Parameters.WalkSpeed, AnimatorConditionMode.Less, 0.1f).Fade(0.25f);

        // One-shot room actions, from wherever the body is; each returns to the idle.
        OneShot(layer, EatingSpoonState, PlayerClips.Eat("EatSpoon", spoon: true), Triggers.Eat, Triggers.UseSpoon);
        // Shares the Eat trigger with the spoon version, which also needs UseSpoon. With Eat alone
        // only this one matches; with both set both match, so the spoon version has to be added
        // first.
        OneShot(layer, EatingState, PlayerClips.Eat("Eat", spoon: false), Triggers.Eat);
        OneShot(layer, DrinkingState, PlayerClips.Drink(), Triggers.Drink);
        OneShot(layer, DrinkPowerupState, PlayerClips.DrinkPowerup(), Triggers.DrinkPowerup);
        // Plays the same head shake as the bed refusal further down, but carries no behaviour, so
        // it leaves the game state alone.
        OneShot(layer, StaminaFullState, PlayerClips.RefuseToSleep(), Triggers.StaminaFull);
        OneShot(layer, FoodFullState, PlayerClips.RefuseFood(), Triggers.FoodFull);
        var funny = OneShot(layer, FunnyFacesState, FunnyFaceTree(), Triggers.ShowFunnyFaces, exitTime: 2f);
        // Overrides the false that OneShot set. The face clips last 1 s and the exit time is two
        // passes, so the clip must loop to fill the 2 s.
        funny.Loop = true;

        // Cheat meal: bites loop until it ends or is interrupted.
        layer.AddAnyStateTransition(CheatMealState).When(Triggers.CheatMeal).Fade(0.25f);
        var meal = layer.AddState(CheatMealState, PlayerClips.CheatMealLoop());
        // Ending and interrupting both lead through the end state, because its clip fires the
        // DestroyHamburguer event that the loop's clip does not have.
        meal.AddTransition(CheatMealEndState).When(Triggers.EndCheatMeal).Fade(0.2f);
        meal.AddTransition(CheatMealEndState).When(Triggers.InterruptCheatMeal).Fade(0.2f);
        Returning(layer.AddState(CheatMealEndState, PlayerClips.CheatMealEnd()));

        // Sleep: the hop into bed, sleeping, getting up and walking back; or the refusal, which ends the sleep state.
        var jump = layer.AddState(JumpToBedState, PlayerClips.JumpToBed());
        jump.Loop = false;
        // The hop's last keys and the sleeping clip's first keys use the same lying values (hips
        // at -0.71, the same rotations), so this fade shows no jerk. Change them together.
        jump.AddTransition(SleepingState).AfterExitTime(1f).Fade(0.3f);
        var sleeping = layer.AddState(SleepingState, PlayerClips.Sleeping());
        sleeping.AddTransition(GetUpState).When(Parameters.ActivitySleep, AnimatorConditionMode.Equals, AnimationConstants.Sleep.GetUpFromBed).Fade(0.25f);
        var getUp = layer.AddState(GetUpState, PlayerClips.GetUp());
        getUp.Loop = false;
        // Both ways out wait for the full 2.3 s clip, so the character has stepped down to the
        // floor first. If ActivitySleep has not reached WalkToInitial and Activity is still Sleep,
        // the clip does not loop and its last pose holds until one of them changes.
        getUp.AddTransition(WalkToInitialState).AfterExitTime(1f).When(Parameters.ActivitySleep, AnimatorConditionMode.Equals, AnimationConstants.Sleep.WalkToInitial).Fade(0.25f);
        getUp.AddTransition(IdleState).AfterExitTime(1f).When(Parameters.Activity, AnimatorConditionMode.NotEqual, AnimationConstants.Activity.Sleep).Fade(0.3f);
        // One pass of the walk, 0.8 s, and then the idle; if WalkSpeed is above 0.1 by then, the
        // idle passes the body on to the ordinary walk.
        Returning(layer.AddState(WalkToInitialState, PlayerClips.Walk("WalkBack")));
        var refuse = layer.AddState(RefuseToSleepState, PlayerClips.RefuseToSleep());
        refuse.AddBehaviour(new StateMachineSetGameState { Mode = StateMachineSetGameState.ActivityMode.End, GameStateName = "GameStateBedroom" });
        Returning(refuse);

        // The gym's high five after a perfect game.
        var wait = layer.AddState(HighFiveLoopState, PlayerClips.HighFiveLoop());
        wait.AddTransition(HighFiveState).When(Triggers.HighFive).Fade(0.1f);
        wait.AddTransition(HighFiveFailState).When(Triggers.HighFiveFail).Fade(0.2f);
        // Covers the flag being cleared with no answer to the raised hand. The flag also has to be
        // false once the slap or the miss is over: both return to the idle, which would otherwise
        // send the body back into this wait.
        wait.AddTransition(IdleState).When(Parameters.IsActivityPerfect, AnimatorConditionMode.IfNot).Fade(0.3f);
        Returning(layer.AddState(HighFiveState, PlayerClips.HighFive()));
        Returning(layer.AddState(HighFiveFailState, PlayerClips.HighFiveFail()));

        // Activities: looping placeholders, a jump and punches on the activity trigger, a stumble and a fall.
        // The treadmill's pace follows its speed: standing when the belt stops, walking when slow, running from half speed.
        layer.AddState(TreadmillState, new BlendTree1D(Parameters.ActivitySpeed)
            .Add(0f, PlayerClips.Idle())
            .Add(0.2f, PlayerClips.Walk("TreadmillWalk"))
            .Add(0.5f, PlayerClips.Run()));
        BuildJumpRope(layer);
        layer.AddState(DumbbellsState, PlayerClips.DumbbellsLoop());
        var guard = layer.AddState(BoxingState, PlayerClips.BoxingGuard());
        // Gives the guard the idle tag although it is an activity loop. The punches and the miss
        // get no tag, so code that reads the tag can tell a ready boxer from one in mid-move.
        guard.Tag = IdleTag;
        // A boxing fail is a short shrug in front of the bag (Failure while it plays), not the treadmill's fall.
        guard.AddTransition(BoxingFailState).When(Triggers.ActivityFail).Fade(0.1f);
        var miss = layer.AddState(BoxingFailState, PlayerClips.BoxingMiss());
        miss.Loop = false;
        // Start and End belong together: 4 is set when the shrug begins and 2 when it is over, the
        // same end value that the stumble and the rope trip use.
        miss.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.Start, ActivityState = 4 });
        miss.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.End, ActivityState = 2 });
        miss.AddTransition(BoxingState).AfterExitTime(1f).Fade(0.15f);
        // The three flags are right arm, left arm and head. A clip carries one event, so the
        // double and super punches use the right punch's. It fires at 0.45 of a 0.45 s clip, about
        // 0.2 s in, just after the blow peaks at 0.18 s.
        var punches = new (AnimationConstants.PunchType Type, AnimationClip Clip)[]
        {
            (AnimationConstants.PunchType.Jab, PlayerClips.Punch("Jab", true, false, false, "Particle_BoxingRightPunch")),
            (AnimationConstants.PunchType.Body, PlayerClips.Punch("BodyPunch", false, true, false, "Particle_BoxingLeftPunch")),
            (AnimationConstants.PunchType.Double, PlayerClips.Punch("DoublePunch", true, true, false, "Particle_BoxingRightPunch")),
            (AnimationConstants.PunchType.Headbutt, PlayerClips.Punch("Headbutt", false, false, true, "Particle_BoxingHeadPunch")),
            (AnimationConstants.PunchType.Super, PlayerClips.Punch("SuperPunch", true, true, true, "Particle_BoxingRightPunch")),
        };
        foreach (var (type, clip) in punches)
        {
            // The state name is built from the enum member's name, so renaming a PunchType member
            // renames its state. The catch-all below spells out "Boxing Jab" and would then point
            // at nothing.
            var name = "Boxing " + type;
            guard.AddTransition(name).When(Triggers.ActivityTrigger).When(Parameters.ActivitySpeed, AnimatorConditionMode.Equals, (int)type).Fade(0.05f);
            var punch = layer.AddState(name, clip);
            punch.Loop = false;
            // A punch has only this timed way back of its own, so the next punch is chosen in the
            // guard, from the ActivitySpeed value at that moment.
            punch.AddTransition(BoxingState).AfterExitTime(1f).Fade(0.1f);
        }
        // Catch-all for a trigger whose ActivitySpeed equals no punch type: it becomes a jab, so
        // the tap still gets an answer. Placed before the loop it would match every trigger and
        // hide the other punches.
        guard.AddTransition("Boxing Jab").When(Triggers.ActivityTrigger).Fade(0.05f);
        YogaAnimator.AddStates(layer, IdleState);

        var mistake = layer.AddState(MistakeState, PlayerClips.Stumble());
        mistake.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.Start, ActivityState = 3 });
        mistake.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.End, ActivityState = 2 });
        var fail = layer.AddState(FailState, PlayerClips.Fall());
        // Unlike the stumble, the fall sets nothing when it starts; it only sets 2 when it is
        // over.
        fail.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.End, ActivityState = 2 });
        foreach (var (code, state) in ActivityLoops)
        {
            // The yoga poses have their own fall and ways out.
            if (code == AnimationConstants.Activity.Yoga) continue;
            // Looks the loop up by name, so it must already have been added: that is why this runs
            // after the treadmill, rope, dumbbells and boxing states are built.
            var loop = layer.States[layer.StateIndex(state)];
            // BuildJumpRope has already given the rope its own trip, fall and way to the idle; the
            // shared ones would compete with them.
            if (state == JumpRopeState) continue;
            loop.AddTransition(MistakeState).When(Triggers.ActivityMistake).Fade(0.1f);
            // The boxing guard gets this too, but its transition to Boxing Fail on the same
            // trigger was added earlier and has to stay ahead of this one.
            loop.AddTransition(FailState).When(Triggers.ActivityFail).Fade(0.1f);
            loop.AddTransition(IdleState).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.None).Fade(0.3f);
        }
        foreach (var back in new[] { mistake, fail })
        {
            // The stumble and the fall are shared, so the activity code decides where to return:
            // with the treadmill's code still set, the body goes back to Treadmill Run. The idle
            // transition after this loop catches the rest, such as an activity that ended during
            // the fall.
            foreach (var (code, state) in ActivityLoops)
                back.AddTransition(state).AfterExitTime(1f).When(Parameters.Activity, AnimatorConditionMode.Equals, code).Fade(0.2f);
            back.AddTransition(IdleState).AfterExitTime(1f).Fade(0.3f);
        }
    }

    // The rope: a jump of the kind "ActivitySpeed" names on each tap from the ground, a trip that skips
    // on, and a fall whose end starts a new round through the activity's countdown.
    private static void BuildJumpRope(AnimatorLayer layer)
    {
        var loop = layer.AddState(JumpRopeState, PlayerClips.JumpRopeLoop());
        var trip = layer.AddState(JumpRopeTripState, PlayerClips.JumpRopeTrip());
        trip.Loop = false;
        trip.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.Start, ActivityState = 3 });
        trip.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.End, ActivityState = 2 });
        // Fall returns a new clip on each call, so this sound event stays on the rope's fall and
        // does not reach the shared one. At 0.05 of 2 s it fires 0.1 s in.
        var fall = layer.AddState(JumpRopeFallState, PlayerClips.Fall("JumpRopeFall").AddEvent(0.05f, "JumpRopeFall"));
        fall.Loop = false;
        // Ends with 0 where the trip ends with 2, since a fall leads to a new round while a trip
        // carries on with the current one.
        fall.AddBehaviour(new StateMachineSetActivityState { Mode = StateMachineSetActivityState.ActivityMode.End, ActivityState = 0 });
        var jumps = new List<AnimatorState>();
        foreach (var kind in Enum.GetValues<AnimationConstants.JumpTypes>())
        {
            // JumpStateName supplies the name both here and in AddJumps, which keeps states and
            // transitions matched: the double jump becomes "Jump Rope Jump Double" in both.
            var jump = layer.AddState(JumpStateName(kind), PlayerClips.JumpRopeJump(kind));
            jump.Loop = false;
            // The game takes no tap while a jump plays, so a jump never chains into the next in the air.
            jump.Tag = InTheAirTag;
            jumps.Add(jump);
        }
        // A tap during the trip may start a jump at once, without waiting for its 0.55 s to end.
        // The fall gets no jumps, so it plays through.
        foreach (var from in new[] { loop, trip })
            AddJumps(from);
        foreach (var jump in jumps)
            jump.AddTransition(JumpRopeState).AfterExitTime(1f).Fade(0.05f);
        // The trip is left out, so a second mistake during it does not restart it. Append yields a
        // new sequence and leaves the jumps list as it was.
        foreach (var from in jumps.Append(loop))
        {
            from.AddTransition(JumpRopeTripState).When(Triggers.ActivityMistake).Fade(0.05f);
            from.AddTransition(JumpRopeFallState).When(Triggers.ActivityFail).Fade(0.1f);
        }
        // The end of the activity is read on the ground: a jump or a trip first plays out, returns
        // to the loop and leaves from there.
        loop.AddTransition(IdleState).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.None).Fade(0.3f);
        trip.AddTransition(JumpRopeState).AfterExitTime(1f).Fade(0.1f);
        // Must come before the plain way to the idle, which has no condition besides the end of
        // the clip and would also match while the rope activity is still on.
        fall.AddTransition(JumpRopeState).AfterExitTime(1f).When(Parameters.Activity, AnimatorConditionMode.Equals, AnimationConstants.Activity.JumpRope).Fade(0.2f);
        fall.AddTransition(IdleState).AfterExitTime(1f).Fade(0.3f);
    }

    private static void AddJumps(AnimatorState from)
    {
        foreach (var kind in Enum.GetValues<AnimationConstants.JumpTypes>())
            from.AddTransition(JumpStateName(kind)).When(Triggers.ActivityTrigger).When(Parameters.ActivitySpeed, AnimatorConditionMode.Equals, (int)kind).Fade(0.05f);
        // Catch-all for an ActivitySpeed that equals no jump kind, for example 0.5: the tap gives
        // a normal jump. It has to stay after the loop, or it would take the taps meant for the
        // other kinds.
        from.AddTransition(JumpRopeJumpState).When(Triggers.ActivityTrigger).Fade(0.05f);
    }

    /// <summary>The state of a jump kind: "Jump Rope Jump" for the normal one, else followed by the kind.</summary>
    public static string JumpStateName(AnimationConstants.JumpTypes kind) =>
        kind == AnimationConstants.JumpTypes.Normal ? JumpRopeJumpState : JumpRopeJumpState + " " + kind;

    private static void BuildFacialLayer(AnimatorLayer layer)
    {
        // Only the listed face parts are overridden, so the body keeps its base motion. The names
        // are compared ordinally, so upper and lower case must match exactly.
        layer.Mask = new HashSet<string>(CharacterParts.Face, StringComparer.Ordinal);
        var tree = new BlendTree1D(Parameters.FacialExpression);
        // Each expression sits at its own code on the blend axis. A FacialExpression value between
        // two codes mixes the two faces, so a pure expression needs the exact code.
        foreach (var (code, clip) in PlayerFaceClips.All()) tree.Add(code, clip);
        layer.AddState("Face", tree);
    }

    private static void BuildReactionsLayer(AnimatorLayer layer)
    {
        // An empty clip, so the additive layer adds no movement at rest; reactions fade back to
        // this state.
        layer.AddState(NoReactionState, PlayerClips.Still("NoReaction"));
        foreach (var (code, clip) in PlayerReactionClips.All())
        {
            var name = "Reaction " + clip.Name;
            // Starting from any state lets a new reaction cut off one still playing. The state
            // name comes from the clip's name, so the reaction clips need distinct names.
            layer.AddAnyStateTransition(name).When(Triggers.PlayReaction).When(Parameters.Reaction, AnimatorConditionMode.Equals, code).Fade(0.15f);
            Reaction(layer.AddState(name, clip));
        }
        // A code with no clip still ends, so the character never waits for ever.
        layer.AddAnyStateTransition(UnknownReactionState).When(Triggers.PlayReaction).Fade(0.1f);
        // Holds an empty clip for 1 s and gets the same ending as a real reaction, so the removal
        // behaviour runs for an unknown code as well.
        Reaction(layer.AddState(UnknownReactionState, PlayerClips.Still("UnknownReaction")));
    }

    /// <summary>
    /// Shared ending of a reaction: one pass, the removal behaviour at the end, then back to rest.
    /// A state added without it would neither report its end nor leave by itself.
    /// </summary>
    private static void Reaction(AnimatorState state)
    {
        state.Loop = false;
        state.AddBehaviour(new StateMachineRemoveReaction { mode = StateMachineRemoveReaction.ActivityMode.End });
        state.AddTransition(NoReactionState).AfterExitTime(1f).Fade(0.2f);
    }

    /// <summary>
    /// Adds a state that can be entered from anywhere by its trigger, plays, and returns to the
    /// idle. exitTime counts passes of the motion; above 1 the caller must turn Loop back on, as
    /// the funny faces do. The state is returned for such changes.
    /// </summary>
    private static AnimatorState OneShot(AnimatorLayer layer, string name, Motion motion, string trigger, string? alsoTrigger = null, float exitTime = 1f)
    {
        var t = layer.AddAnyStateTransition(name).When(trigger).Fade(0.2f);
        // Adds a second condition to the same transition, so both triggers must be set; it is not
        // an alternative way in.
        if (alsoTrigger is not null) t.When(alsoTrigger);
        var state = layer.AddState(name, motion);
        state.Loop = false;
        state.AddTransition(IdleState).AfterExitTime(exitTime).Fade(0.3f);
        return state;
    }

    /// <summary>
    /// The same ending as OneShot for states reached only from particular other states, so it adds
    /// no entry from anywhere.
    /// </summary>
    private static void Returning(AnimatorState state)
    {
        state.Loop = false;
        state.AddTransition(IdleState).AfterExitTime(1f).Fade(0.3f);
    }

    /// <summary>
    /// Puts faces 1 to 4 at the whole numbers 1 to 4. A FunnyFaces value of 2.5 would show an even
    /// mix of faces 2 and 3, so callers should set whole numbers.
    /// </summary>
    private static BlendTree1D FunnyFaceTree()
    {
        var tree = new BlendTree1D(Parameters.FunnyFaces);
        for (var i = 1; i <= 4; i++) tree.Add(i, PlayerClips.FunnyFace(i));
        return tree;
    }

    /// <summary>
    /// Both keys of each track are equal, so this is a still pose. Its layer is additive, so the
    /// numbers are offsets on top of the current motion: arms 32 degrees further out, legs 7, and
    /// the upper arms shifted by 0.07 in mirrored directions.
    /// </summary>
    private static AnimationClip FatPose() => new AnimationClip("FatPose", 1f)
        .Arms((0, 0, 32, -8), (1, 0, 32, -8))
        .Move(HumanBone.LeftUpperArm, (0, -0.07f, 0, 0), (1, -0.07f, 0, 0))
        .Move(HumanBone.RightUpperArm, (0, 0.07f, 0, 0), (1, 0.07f, 0, 0))
        .Legs((0, 0, 7, 0), (1, 0, 7, 0))
        .Rot(HumanBone.Spine, (0, -3, 0, 0), (1, -3, 0, 0));

    /// <summary>
    /// A still pose near the top of the curl in DumbbellsLoop, with the elbows at -115 against -125
    /// there. It stands apart from DumbbellHold, which poses one arm with the elbow at -128.
    /// </summary>
    private static AnimationClip DumbbellBoth() => new AnimationClip("CurlBoth", 1f)
        .Arms((0, -14, 10, -115), (1, -14, 10, -115));
}
