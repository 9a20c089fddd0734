/*
 * Turns a controller's states into bone poses, blend-shape weights and event calls, one Advance at
 * a time. Assigning Controller builds the parameter values, layer records and behaviour copies;
 * the first Advance after that, or after Rebind, resolves the clips' curve targets to numbered
 * slots. Each Advance then steps the layers in index order, builds the pose from the resulting
 * state times, and last hands out the events gathered on the way. Layers share one set of
 * parameters, so a trigger used by one layer is already clear for the layers after it. Play and
 * the setters only record values for the stepping code to pick up.
 */
using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object: parameters, layers with weights, states
/// with cross-fades, state behaviours and animation events (to the <see cref="IAnimationEventReceiver"/> components
/// on its object). Stepped by the frame loop after the components' frame steps; a frame allocates nothing.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Size of the gather buffers. A clip's Gather returns without adding itself once they are
    /// full, so a blend that reaches more than 16 clips loses the surplus from both pose and
    /// events.
    /// </summary>
    private const int MaxClipsPerState = 16;
    /// <summary>
    /// Limits how far back CollectEvents looks in a looping state after a long frame.
    /// </summary>
    private const int MaxLoopsPerFrame = 8;

    private enum BehaviourMoment { Enter, Update, Exit }

    private AnimatorController? controller;
    /// <summary>
    /// Every parameter type is held as a float at its controller index: bools and triggers as 1 or
    /// 0, integers converted, which is exact only up to 16,777,216 in size.
    /// </summary>
    private float[] values = [];
    /// <summary>
    /// The stepping methods change these records through a local reference, so the type has to stay
    /// a class. Current or Next below 0 means no such state.
    /// </summary>
    private AnimatorLayerState[] layers = [];
    /// <summary>
    /// Indexed by layer, then state, then position in that state's behaviour list.
    /// </summary>
    private StateMachineBehaviour[][][] behaviours = [];
    /// <summary>
    /// False makes the next Advance run BindPose, so setting a controller or calling Rebind does no
    /// bone lookup by itself.
    /// </summary>
    private bool poseBound;

    /// <summary>
    /// The arrays from here to positionWeights are parallel: one index, the slot, means the same
    /// bone in each. BindPose creates them together, so a new per-bone array must be sized there
    /// too.
    /// </summary>
    private Transform[] bones = [];
    private string[] boneNames = [];
    /// <summary>
    /// Local pose of each bone as it stood when BindPose ran. It is the start of every frame's
    /// pose, the reference for additive layers and the sign reference for summing rotations.
    /// </summary>
    private Quaternion[] bindRotations = [];
    private Vector3[] bindPositions = [];
    /// <summary>
    /// Whether any bound clip has a rotation curve for the slot; moved is the same for positions.
    /// Only a flagged channel is written back, so a bone that is only rotated keeps the position
    /// other code gives it.
    /// </summary>
    private bool[] rotated = [];
    private bool[] moved = [];
    /// <summary>
    /// The pose being built, carried from layer to layer within one EvaluatePose and written to the
    /// bones only at its end.
    /// </summary>
    private Quaternion[] rotations = [];
    private Vector3[] positions = [];
    /// <summary>
    /// Weighted totals for the layer in hand, cleared before each layer. The matching weights tell
    /// Blend how much of the layer actually drove the slot.
    /// </summary>
    private Vector4[] rotationSums = [];
    private float[] rotationWeights = [];
    private Vector3[] positionSums = [];
    private float[] positionWeights = [];
    /// <summary>
    /// Indexed by layer, then bone slot; true where the layer may change the bone.
    /// </summary>
    private bool[][] boneMasks = [];

    /// <summary>
    /// Blend shapes have their own slot numbering, parallel through shapeWeights. A slot is one
    /// shape on one renderer, so a renderer with several driven shapes appears several times.
    /// </summary>
    private SkinnedMeshRenderer[] shapeRenderers = [];
    private int[] shapeIndices = [];
    private float[] shapeValues = [];
    private float[] shapeSums = [];
    private float[] shapeWeights = [];
    private bool[][] shapeMasks = [];

    /// <summary>
    /// For each clip, the slot of each of its curves in curve order, or -1 for a target that was
    /// not found.
    /// </summary>
    private readonly Dictionary<AnimationClip, AnimatorClipBinding> bindings = [];
    /// <summary>
    /// Scratch shared by CollectEvents, Accumulate and AddClips. Each Gather overwrites it from
    /// index 0, so results must be used before the next call.
    /// </summary>
    private readonly AnimationClip[] gatheredClips = new AnimationClip[MaxClipsPerState];
    private readonly float[] gatheredWeights = new float[MaxClipsPerState];
    /// <summary>
    /// Filled while layers step and emptied by DispatchEvents, so receivers run only after every
    /// layer has moved and the pose is written.
    /// </summary>
    private readonly List<AnimationEvent> pendingEvents = [];

    /// <summary>The controller played; setting it restarts every layer at its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the controller already in use is not skipped: parameters return to their
            // defaults and layer weights to the controller's values.
            controller = value;
            BindController();
        }
    }

    /// <summary>Playback speed of the whole animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Steps in real time instead of game time (previews while the game stands still).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Number of layers.</summary>
    public int LayerCount => layers.Length;

    /// <summary>The id code of a name, as parameters, states and tags are also known by.</summary>
    public static int StringToHash(string name)
    {
        // Needed for the constant below, which is above int.MaxValue, and so that the
        // multiplication wraps instead of throwing in a checked build.
        unchecked
        {
            // FNV-1a steps taken over whole UTF-16 characters rather than bytes. Unlike
            // string.GetHashCode, the result is the same in every run, so ids may be kept in
            // static fields.
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    // ---- parameters ----

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(Index(name, AnimatorParameterType.Float), value);

    /// <summary>Sets a float parameter by id code.</summary>
    public void SetFloat(int id, float value) => Set(Index(id, AnimatorParameterType.Float), value);

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => Get(Index(name, AnimatorParameterType.Float));

    /// <summary>A float parameter by id code.</summary>
    public float GetFloat(int id) => Get(Index(id, AnimatorParameterType.Float));

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(Index(name, AnimatorParameterType.Int), value);

    /// <summary>Sets an integer parameter by id code.</summary>
    public void SetInteger(int id, int value) => Set(Index(id, AnimatorParameterType.Int), value);

    /// <summary>An integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => (int)Get(Index(name, AnimatorParameterType.Int));

    /// <summary>An integer parameter by id code.</summary>
    public int GetInteger(int id) => (int)Get(Index(id, AnimatorParameterType.Int));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(Index(name, AnimatorParameterType.Bool), value ? 1f : 0f);

    /// <summary>Sets a bool parameter by id code.</summary>
    public void SetBool(int id, bool value) => Set(Index(id, AnimatorParameterType.Bool), value ? 1f : 0f);

    /// <summary>A bool parameter (false when unknown).</summary>
    public bool GetBool(string name) => Get(Index(name, AnimatorParameterType.Bool)) != 0f;

    /// <summary>A bool parameter by id code.</summary>
    public bool GetBool(int id) => Get(Index(id, AnimatorParameterType.Bool)) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 1f);

    /// <summary>Sets a trigger by id code.</summary>
    public void SetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 0f);

    /// <summary>Clears a trigger by id code.</summary>
    public void ResetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 0f);

    /// <summary>True while a trigger is set.</summary>
    public bool IsTriggerSet(string name) => Get(Index(name, AnimatorParameterType.Trigger)) != 0f;

    /// <summary>True when the controller has a parameter of this name.</summary>
    public bool HasParameter(string name) => controller?.ParameterIndex(name) >= 0;

    /// <summary>
    /// The unsigned comparison turns a negative index into a huge one, so a single test rejects
    /// both ends of the range and an unresolved index reads as 0.
    /// </summary>
    internal float GetFloatAt(int index) => (uint)index < (uint)values.Length ? values[index] : 0f;

    // ---- layers and states ----

    /// <summary>The index of a layer by name, or -1.</summary>
    public int GetLayerIndex(string name) => controller?.LayerIndex(name) ?? -1;

    /// <summary>The name of a layer.</summary>
    public string GetLayerName(int layer) => controller is not null && (uint)layer < (uint)layers.Length ? controller.Layers[layer].Name : string.Empty;

    /// <summary>The weight of a layer (the base layer always weighs 1).</summary>
    public float GetLayerWeight(int layer) => layer == 0 && layers.Length > 0 ? 1f : (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;

    /// <summary>The weight of a layer by name.</summary>
    public float GetLayerWeight(string name) => GetLayerWeight(GetLayerIndex(name));

    /// <summary>Sets a layer's weight, clamped to [0, 1]; the base layer ignores it.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        // A name lookup that fails gives -1, which the unsigned test drops silently. NaN has to be
        // refused here because Math.Clamp would pass it through into the pose.
        if ((uint)layer >= (uint)layers.Length || float.IsNaN(weight)) return;
        layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Sets a layer's weight by name.</summary>
    public void SetLayerWeight(string name, float weight) => SetLayerWeight(GetLayerIndex(name), weight);

    /// <summary>What a layer plays now (an empty info before the first step).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) =>
        (uint)layer < (uint)layers.Length && layers[layer].Current >= 0
            ? Info(layer, layers[layer].Current, layers[layer].CurrentTime)
            : Empty;

    /// <summary>The state a layer fades to, or an empty info when no transition runs.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) =>
        (uint)layer < (uint)layers.Length && layers[layer].Next >= 0
            ? Info(layer, layers[layer].Next, layers[layer].NextTime)
            : Empty;

    /// <summary>True while a layer fades between two states.</summary>
    public bool IsInTransition(int layer) => (uint)layer < (uint)layers.Length && layers[layer].Next >= 0;

    /// <summary>Fills a list with the clips of the layer's current state and their weights (faded out during a transition).</summary>
    public void GetCurrentClips(int layer, List<AnimatorClipInfo> into)
    {
        into.Clear();
        if ((uint)layer >= (uint)layers.Length || layers[layer].Current < 0) return;
        var l = layers[layer];
        // The current state gets what the fade has not yet taken: at a fade share of 0.25 its
        // clips total 0.75 and those of GetNextClips 0.25.
        AddClips(layer, l.Current, 1f - l.FadeShare, into);
    }

    /// <summary>Fills a list with the clips of the state a layer fades to.</summary>
    public void GetNextClips(int layer, List<AnimatorClipInfo> into)
    {
        into.Clear();
        if ((uint)layer >= (uint)layers.Length || layers[layer].Next < 0) return;
        AddClips(layer, layers[layer].Next, layers[layer].FadeShare, into);
    }

    /// <summary>Jumps a layer to a state at a normalised time on the next step (the base layer when layer is -1).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (controller is null) return;
        var li = layer < 0 ? 0 : layer;
        if ((uint)li >= (uint)layers.Length) return;
        // The name is checked at once, so an unknown state leaves an earlier pending request in
        // place.
        var si = controller.Layers[li].StateIndex(stateName);
        if (si < 0)
        {
            Log.Warning("[Animator] No state {0} on layer {1} of {2}", stateName, li, Name);
            return;
        }
        // Only recorded here; StepLayer applies it at the start of the layer's next step. Of
        // several calls before that step, the last one wins.
        layers[li].PendingPlay = si;
        layers[li].PendingPlayTime = normalizedTime;
    }

    /// <summary>This animator's copy of the first behaviour of a type, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var layer in behaviours)
            foreach (var state in layer)
                foreach (var b in state)
                    if (b is T t) return t;
        return null;
    }

    /// <summary>Binds the clips to the bones again (after the rig's bones were replaced).</summary>
    public void Rebind() => poseBound = false;

    /// <summary>Steps playback by hand (benchmarks, previews); the frame loop steps enabled animators itself.</summary>
    public void Advance(float deltaSeconds)
    {
        if (controller is null || layers.Length == 0) return;
        if (!poseBound) BindPose();
        // A negative speed gives a step of 0, so playback stands still rather than running
        // backwards. A step of 0 still tests transitions, updates behaviours and writes the pose.
        var dt = MathF.Max(0f, deltaSeconds * Speed);
        for (var i = 0; i < layers.Length; i++) StepLayer(i, dt);
        EvaluatePose();
        DispatchEvents();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    // ---- binding ----

    private void BindController()
    {
        // Slots and masks belong to the old controller's clips and layers, so they must be rebuilt
        // before the next pose.
        poseBound = false;
        bindings.Clear();
        if (controller is null)
        {
            values = [];
            layers = [];
            behaviours = [];
            return;
        }
        controller.Resolve();
        values = new float[controller.Parameters.Count];
        for (var i = 0; i < values.Length; i++) values[i] = controller.Parameters[i].DefaultValue;
        layers = new AnimatorLayerState[controller.Layers.Count];
        behaviours = new StateMachineBehaviour[layers.Length][][];
        for (var i = 0; i < layers.Length; i++)
        {
            var def = controller.Layers[i];
            layers[i] = new AnimatorLayerState { Weight = i == 0 ? 1f : Math.Clamp(def.DefaultWeight, 0f, 1f) };
            behaviours[i] = new StateMachineBehaviour[def.States.Count][];
            for (var s = 0; s < def.States.Count; s++)
            {
                var templates = def.States[s].Behaviours;
                var copies = new StateMachineBehaviour[templates.Count];
                // Callbacks go to what Copy returns, not to the controller's own behaviour
                // objects, and GetBehaviour finds these same instances.
                for (var b = 0; b < copies.Length; b++) copies[b] = templates[b].Copy();
                behaviours[i][s] = copies;
            }
        }
    }

    /// <summary>
    /// Gives each curve target of the controller's clips a slot, so that per-frame code works with
    /// array indices instead of names. Names that cannot be found are logged and skipped, and the
    /// rest of the clip still plays.
    /// </summary>
    private void BindPose()
    {
        poseBound = true;
        bindings.Clear();
        var rig = SceneObject.GetComponentInChildren<Rig>(includeInactive: true);
        var boneList = new List<Transform>();
        var nameList = new List<string>();
        var boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var shapeList = new List<(SkinnedMeshRenderer Renderer, int Index, string Part)>();
        var shapeIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var rotatedList = new List<bool>();
        var movedList = new List<bool>();

        int Bone(string name, bool rotation)
        {
            if (!boneIndex.TryGetValue(name, out var i))
            {
                Transform? node = null;
                // A Rig below this object is asked first; the plain search by node name serves
                // objects without one and names the rig does not know.
                if (rig is not null && rig.TryGetBone(name, out var n)) node = n;
                else if (Rig.TryGetBoneInHierarchy(Transform, name, out var m)) node = m;
                i = -1;
                if (node is not null)
                {
                    i = boneList.Count;
                    boneList.Add(node);
                    nameList.Add(name);
                    rotatedList.Add(false);
                    movedList.Add(false);
                }
                else Log.Warning("[Animator] {0}: no bone {1}", Name, name);
                // A failure is stored as -1 as well, so a bone missing from many clips is searched
                // for and logged once per binding.
                boneIndex[name] = i;
            }
            if (i >= 0)
            {
                // Set on each request, not just the first, because one clip may rotate a bone that
                // another clip moves.
                if (rotation) rotatedList[i] = true;
                else movedList[i] = true;
            }
            return i;
        }

        int Shape(string part, string shape)
        {
            var key = part + "/" + shape;
            if (shapeIndex.TryGetValue(key, out var i)) return i;
            i = -1;
            SkinnedMeshRenderer? renderer = null;
            if (Rig.TryGetBoneInHierarchy(Transform, part, out var node)) renderer = node.SceneObject.GetComponent<SkinnedMeshRenderer>();
            // A missing node, a node without a skinned renderer and an unknown shape name all end
            // as -1 here and share the warning below.
            var index = renderer?.GetBlendShapeIndex(shape) ?? -1;
            if (renderer is not null && index >= 0)
            {
                i = shapeList.Count;
                shapeList.Add((renderer, index, part));
            }
            else Log.Warning("[Animator] {0}: no blend shape {1} on {2}", Name, shape, part);
            shapeIndex[key] = i;
            return i;
        }

        foreach (var clip in controller!.CollectClips())
        {
            // Slots are matched to curves by position in the clip's lists, and Accumulate loops
            // over the live lists. After adding a curve to a bound clip, call Rebind so the two
            // have the same length.
            var r = new int[clip.RotationCurves.Count];
            for (var k = 0; k < r.Length; k++) r[k] = Bone(clip.RotationCurves[k].Target, rotation: true);
            var p = new int[clip.PositionCurves.Count];
            for (var k = 0; k < p.Length; k++) p[k] = Bone(clip.PositionCurves[k].Target, rotation: false);
            var s = new int[clip.BlendShapeCurves.Count];
            for (var k = 0; k < s.Length; k++) s[k] = Shape(clip.BlendShapeCurves[k].Target, clip.BlendShapeCurves[k].Shape);
            bindings[clip] = new AnimatorClipBinding(r, p, s);
        }

        var n = boneList.Count;
        bones = [.. boneList];
        boneNames = [.. nameList];
        rotated = [.. rotatedList];
        moved = [.. movedList];
        bindRotations = new Quaternion[n];
        bindPositions = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            // Read from the bones as they stand now, so the pose at the moment of binding becomes
            // the base pose, including after a Rebind during playback.
            bindRotations[i] = bones[i].LocalRotation;
            bindPositions[i] = bones[i].LocalPosition;
        }
        rotations = new Quaternion[n];
        positions = new Vector3[n];
        rotationSums = new Vector4[n];
        rotationWeights = new float[n];
        positionSums = new Vector3[n];
        positionWeights = new float[n];

        var m = shapeList.Count;
        shapeRenderers = new SkinnedMeshRenderer[m];
        shapeIndices = new int[m];
        for (var i = 0; i < m; i++)
        {
            shapeRenderers[i] = shapeList[i].Renderer;
            shapeIndices[i] = shapeList[i].Index;
        }
        shapeValues = new float[m];
        shapeSums = new float[m];
        shapeWeights = new float[m];

        boneMasks = new bool[layers.Length][];
        shapeMasks = new bool[layers.Length][];
        for (var l = 0; l < layers.Length; l++)
        {
            var mask = controller.Layers[l].Mask;
            boneMasks[l] = new bool[n];
            // Without a mask the layer covers every slot. Bones are matched by the target name
            // used in the clips, blend shapes by the name of their part.
            for (var i = 0; i < n; i++) boneMasks[l][i] = mask is null || mask.Contains(boneNames[i]);
            shapeMasks[l] = new bool[m];
            for (var i = 0; i < m; i++) shapeMasks[l][i] = mask is null || mask.Contains(shapeList[i].Part);
        }
    }

    // ---- parameters ----

    private int Index(string name, AnimatorParameterType type) => Index(StringToHash(name), type, name);

    private int Index(int id, AnimatorParameterType type, string? name = null)
    {
        // A parameter of another type counts as missing: SetBool on a trigger logs a warning and
        // changes nothing. With no controller the call is ignored without a message.
        var i = controller?.ParameterIndex(id) ?? -1;
        if (i >= 0 && controller!.Parameters[i].Type == type) return i;
        if (controller is not null) Log.Warning("[Animator] {0}: no {1} parameter {2}", Name, type, name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return -1;
    }

    private void Set(int index, float value)
    {
        // Index returns -1 for an unknown parameter, so the write is dropped, and Get reads 0 in
        // the same case.
        if (index >= 0) values[index] = value;
    }

    private float Get(int index) => index >= 0 ? values[index] : 0f;

    // ---- stepping ----

    private void StepLayer(int li, float dt)
    {
        var def = controller!.Layers[li];
        if (def.States.Count == 0) return;
        var l = layers[li];
        // Goes first, so a requested state replaces the default one on a fresh layer and also cuts
        // short a running fade.
        if (l.PendingPlay >= 0) ApplyPlay(li, l);
        if (l.Current < 0)
        {
            // With no default state, or one whose name is not found, the layer starts in its first
            // state.
            var start = def.DefaultState is null ? 0 : Math.Max(0, def.StateIndex(def.DefaultState));
            l.Current = start;
            l.CurrentTime = l.CurrentPrevTime = 0f;
            l.CurrentFirst = true;
            Enter(li, start, 0f);
        }

        var cur = def.States[l.Current];
        l.CurrentPrevTime = l.CurrentTime;
        // State time counts play-throughs, not seconds: a step of 0.1 s at speed 2 on a 4 s motion
        // adds 0.1 * 2 / 4 = 0.05. It keeps growing past 1, and looping is worked out where the
        // time is used.
        l.CurrentTime += dt * StateSpeed(cur) / Length(cur);
        // Collected before transitions are tested, so a state being left still fires the events it
        // passed in this step.
        CollectEvents(li, cur, l.CurrentPrevTime, l.CurrentTime, l.CurrentFirst);
        l.CurrentFirst = false;

        if (l.Next >= 0)
        {
            // During a fade the next state runs on its own clock and fires its own events
            // alongside the current one.
            var next = def.States[l.Next];
            l.NextPrevTime = l.NextTime;
            l.NextTime += dt * StateSpeed(next) / Length(next);
            CollectEvents(li, next, l.NextPrevTime, l.NextTime, l.NextFirst);
            l.NextFirst = false;
            l.FadeElapsed += dt;
            if (l.FadeElapsed >= l.FadeDuration) FinishTransition(li, l);
        }

        // A running fade is not interrupted by other transitions; only Play does that. When a fade
        // has just ended above, the new state may leave again in this same step.
        if (l.Next < 0) TryTransitions(li, def, l);

        Update(li, l.Current, l.CurrentTime);
        if (l.Next >= 0) Update(li, l.Next, l.NextTime);
    }

    private void ApplyPlay(int li, AnimatorLayerState l)
    {
        // Kept before the fields are overwritten, since the exit calls below must report the
        // states and times that were playing.
        var old = l.Current;
        var oldTime = l.CurrentTime;
        var oldNext = l.Next;
        var oldNextTime = l.NextTime;
        l.Current = l.PendingPlay;
        l.CurrentTime = l.CurrentPrevTime = l.PendingPlayTime;
        l.CurrentFirst = true;
        l.Next = -1;
        l.PendingPlay = -1;
        // The layer already shows the new state when callbacks run, and enter comes before exit.
        // Playing the state that is already current therefore enters it and then exits it.
        Enter(li, l.Current, l.CurrentTime);
        if (old >= 0) Exit(li, old, oldTime);
        if (oldNext >= 0) Exit(li, oldNext, oldNextTime);
    }

    private void TryTransitions(int li, AnimatorLayer def, AnimatorLayerState l)
    {
        var cur = def.States[l.Current];
        // Transitions from any state are tested before the state's own, each list in order, and
        // the first that passes wins.
        var any = def.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this test, a condition that stays true would restart the state again and
            // again.
            if (t.DestinationIndex == l.Current && !t.CanTransitionToSelf) continue;
            if (!Passes(t, cur, l)) continue;
            StartTransition(li, l, t);
            return;
        }
        var own = cur.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Passes(t, cur, l)) continue;
            StartTransition(li, l, t);
            return;
        }
    }

    private bool Passes(AnimatorTransition t, AnimatorState source, AnimatorLayerState l)
    {
        // A destination that was not resolved to a state can never be entered.
        if (t.DestinationIndex < 0) return false;
        if (t.HasExitTime)
        {
            var e = t.ExitTime;
            // In a looping state an exit time below 1 is met once per loop, in the step that
            // crosses it. With 0.9, going from 1.85 to 1.95 gives floor(1.05) = 1 against
            // floor(0.95) = 0 and passes; 1.95 to 2.05 gives 1 against 1 and does not. Otherwise
            // the total time counts, so 2.5 means two and a half plays, and stays met afterwards.
            var passed = source.Loop && e < 1f
                ? MathF.Floor(l.CurrentTime - e) > MathF.Floor(l.CurrentPrevTime - e)
                : l.CurrentTime >= e;
            if (!passed) return false;
        }
        else if (t.Conditions.Count == 0) return false;
        var conditions = t.Conditions;
        // All conditions must hold. Equals and NotEqual compare floats exactly, which suits
        // integer parameters but rarely a computed float.
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.ParameterIndex < 0) return false;
            var v = values[c.ParameterIndex];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void StartTransition(int li, AnimatorLayerState l, AnimatorTransition t)
    {
        // Triggers are cleared when the transition starts, not when it is tested, so one that
        // fails on another condition leaves its trigger set. Passes has already ruled out negative
        // parameter indices.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (controller!.Parameters[conditions[i].ParameterIndex].Type == AnimatorParameterType.Trigger)
                values[conditions[i].ParameterIndex] = 0f;
        l.Next = t.DestinationIndex;
        l.NextTime = l.NextPrevTime = t.Offset;
        // Lets an event lying exactly on the start offset fire in the next step.
        l.NextFirst = true;
        l.FadeElapsed = 0f;
        l.FadeDuration = MathF.Max(0f, t.Duration);
        Enter(li, l.Next, l.NextTime);
        // A transition without duration becomes current at once, so FadeElapsed is never compared
        // with a duration of 0.
        if (l.FadeDuration <= 0f) FinishTransition(li, l);
    }

    private void FinishTransition(int li, AnimatorLayerState l)
    {
        var old = l.Current;
        var oldTime = l.CurrentTime;
        l.Current = l.Next;
        l.CurrentTime = l.NextTime;
        // Previous time and first flag move along with the state. The exit-time test in this same
        // step then sees the right span, and a state entered without a fade still fires events at
        // its starting point.
        l.CurrentPrevTime = l.NextPrevTime;
        l.CurrentFirst = l.NextFirst;
        l.Next = -1;
        Exit(li, old, oldTime);
    }

    private float StateSpeed(AnimatorState s) =>
        s.Speed * (s.SpeedParameterIndex >= 0 ? values[s.SpeedParameterIndex] : 1f);

    /// <summary>
    /// The time step is divided by this, so a tiny minimum keeps it finite. A state without motion
    /// counts as one second long.
    /// </summary>
    private float Length(AnimatorState s) => MathF.Max(1e-4f, s.Motion?.WeightedLength(this) ?? 1f);

    private AnimatorStateInfo Info(int li, int si, float time)
    {
        var s = controller!.Layers[li].States[si];
        // The animator's own speed is included only in the reported value; while stepping it is
        // already part of dt, and using it again would apply it twice.
        return new AnimatorStateInfo(s, time, Length(s), StateSpeed(s) * Speed);
    }

    private static AnimatorStateInfo Empty => new() { Name = string.Empty, Tag = string.Empty };

    private void Enter(int li, int si, float time) => Notify(li, si, time, BehaviourMoment.Enter);

    private void Update(int li, int si, float time) => Notify(li, si, time, BehaviourMoment.Update);

    private void Exit(int li, int si, float time) => Notify(li, si, time, BehaviourMoment.Exit);

    private void Notify(int li, int si, float time, BehaviourMoment moment)
    {
        var list = behaviours[li][si];
        if (list.Length == 0) return;
        // Built once, so all behaviours of the state see the same snapshot even if one of them
        // changes a parameter.
        var info = Info(li, si, time);
        foreach (var b in list)
        {
            // Caught per behaviour, so one failure stops neither the other behaviours nor the
            // layer's step.
            try
            {
                switch (moment)
                {
                    case BehaviourMoment.Enter: b.OnStateEnter(this, info, li); break;
                    case BehaviourMoment.Update: b.OnStateUpdate(this, info, li); break;
                    default: b.OnStateExit(this, info, li); break;
                }
            }
            catch (Exception e) { Log.Exception(e, "[Animator] OnState" + moment + " failed in " + b.GetType().Name); }
        }
    }

    // ---- events ----

    private void CollectEvents(int li, AnimatorState state, float prev, float now, bool first)
    {
        // The first step of a state goes on even when no time has passed, so an event at its
        // starting point is not missed.
        if (state.Motion is null || now <= prev && !first) return;
        // A silent upper layer still advances its time, so events it passes at weight 0 are
        // dropped, not delayed.
        if (li > 0 && layers[li].Weight <= 0f) return;
        // Gathered with full weight: a fade does not hold back events, and only a clip with no
        // weight inside its own blend is skipped.
        var count = state.Motion.Gather(this, gatheredClips, gatheredWeights, 0, 1f);
        for (var c = 0; c < count; c++)
        {
            var events = gatheredClips[c].Events;
            if (events.Count == 0 || gatheredWeights[c] <= 0f) continue;
            if (!state.Loop)
            {
                for (var k = 0; k < events.Count; k++)
                {
                    var at = events[k].Time;
                    // The span leaves out its start and includes its end, so an event on the
                    // border of two steps fires once. Going from 0.4 to 0.5 fires an event at 0.5,
                    // and the next step from 0.5 does not. The first step includes its start as
                    // well.
                    if ((first ? at >= prev : at > prev) && at <= now) pendingEvents.Add(events[k]);
                }
                continue;
            }
            var lastLoop = (int)MathF.Floor(now);
            // Starts one loop early because an event at time 1 in loop 0 lies at 1.0, which
            // already belongs to loop 1. After a jump from 3 to 20.5 only loops 12 to 20 are
            // searched, and earlier events are lost.
            var firstLoop = Math.Max(0, Math.Max((int)MathF.Floor(prev) - 1, lastLoop - MaxLoopsPerFrame));
            for (var loop = firstLoop; loop <= lastLoop; loop++)
                for (var k = 0; k < events.Count; k++)
                {
                    var at = loop + events[k].Time;
                    if ((first ? at >= prev : at > prev) && at <= now) pendingEvents.Add(events[k]);
                }
        }
    }

    private void DispatchEvents()
    {
        if (pendingEvents.Count == 0) return;
        var components = SceneObject.Components;
        for (var e = 0; e < pendingEvents.Count; e++)
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // Checked again for each event, since a receiver may disable or destroy another
                // one while handling the event before.
                if (c is not IAnimationEventReceiver receiver || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                try { receiver.OnAnimationEvent(pendingEvents[e]); }
                catch (Exception ex) { Log.Exception(ex, "[Animator] Animation event " + pendingEvents[e].FunctionName + " failed"); }
            }
        pendingEvents.Clear();
    }

    // ---- pose ----

    private void EvaluatePose()
    {
        var n = bones.Length;
        var m = shapeRenderers.Length;
        if (n == 0 && m == 0) return;
        // Each frame starts from the bind pose and not from the last result, so additive layers do
        // not pile up, and a bone no playing clip drives returns to its bind pose. Blend shapes
        // start from 0 likewise.
        Array.Copy(bindRotations, rotations, n);
        Array.Copy(bindPositions, positions, n);
        Array.Clear(shapeValues);
        for (var li = 0; li < layers.Length; li++)
        {
            var l = layers[li];
            var w = li == 0 ? 1f : l.Weight;
            if (w <= 0f || l.Current < 0) continue;
            Array.Clear(rotationSums);
            Array.Clear(rotationWeights);
            Array.Clear(positionSums);
            Array.Clear(positionWeights);
            Array.Clear(shapeSums);
            Array.Clear(shapeWeights);
            var share = l.FadeShare;
            Accumulate(li, l.Current, l.CurrentTime, 1f - share);
            if (l.Next >= 0) Accumulate(li, l.Next, l.NextTime, share);
            // Layers are blended in index order, each onto the result of those below it.
            Blend(li, w, controller!.Layers[li].Blending == AnimatorLayerBlending.Additive);
        }
        for (var i = 0; i < n; i++)
        {
            if (rotated[i]) bones[i].LocalRotation = rotations[i];
            if (moved[i]) bones[i].LocalPosition = positions[i];
        }
        for (var i = 0; i < m; i++) shapeRenderers[i].SetBlendShapeWeight(shapeIndices[i], shapeValues[i]);
    }

    private void Accumulate(int li, int si, float normalizedTime, float weight)
    {
        if (weight <= 0f) return;
        var state = controller!.Layers[li].States[si];
        if (state.Motion is null) return;
        var count = state.Motion.Gather(this, gatheredClips, gatheredWeights, 0, weight);
        // A looping time of 2.25 becomes 0.25; a non-looping one of 1.3 stays at 1 and holds the
        // last pose.
        var phase = state.Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        for (var c = 0; c < count; c++)
        {
            var clip = gatheredClips[c];
            var w = gatheredWeights[c];
            if (w <= 0f || !bindings.TryGetValue(clip, out var binding)) continue;
            // Blended clips share the phase, not the seconds: at 0.5, a 1 s clip is read at 0.5 s
            // and a 2 s clip at 1 s, so their cycles stay in step.
            var time = phase * clip.Length;
            var rc = clip.RotationCurves;
            for (var k = 0; k < rc.Count; k++)
            {
                var slot = binding.Rotations[k];
                if (slot < 0) continue;
                var q = rc[k].Evaluate(time);
                // q and -q are the same rotation, but summed with opposite signs they would cancel
                // out. Turning each one to the side of the bind rotation makes the weighted sum
                // meaningful.
                if (Quaternion.Dot(q, bindRotations[slot]) < 0f) q = -q;
                rotationSums[slot] += new Vector4(q.X, q.Y, q.Z, q.W) * w;
                rotationWeights[slot] += w;
            }
            var pc = clip.PositionCurves;
            for (var k = 0; k < pc.Count; k++)
            {
                var slot = binding.Positions[k];
                if (slot < 0) continue;
                positionSums[slot] += pc[k].Evaluate(time) * w;
                positionWeights[slot] += w;
            }
            var sc = clip.BlendShapeCurves;
            for (var k = 0; k < sc.Count; k++)
            {
                var slot = binding.Shapes[k];
                if (slot < 0) continue;
                shapeSums[slot] += sc[k].Evaluate(time) * w;
                shapeWeights[slot] += w;
            }
        }
    }

    /// <summary>
    /// Lays one layer's totals over the pose so far. Slots that are masked out or that the layer
    /// did not drive keep what the lower layers gave them.
    /// </summary>
    private void Blend(int li, float w, bool additive)
    {
        var boneMask = boneMasks[li];
        for (var i = 0; i < bones.Length; i++)
        {
            if (!boneMask[i]) continue;
            var rw = rotationWeights[i];
            if (rw > 0f)
            {
                // Fills the share of the layer that has no curve for this bone. If only the
                // incoming state drives it at share 0.7, the other 0.3 comes from the pose below,
                // or for an additive layer from the bind pose, which means no change.
                var fallback = additive ? bindRotations[i] : rotations[i];
                if (Quaternion.Dot(fallback, bindRotations[i]) < 0f) fallback = -fallback;
                var sum = rotationSums[i];
                if (rw < 1f) sum += new Vector4(fallback.X, fallback.Y, fallback.Z, fallback.W) * (1f - rw);
                var value = Quaternion.Normalize(new Quaternion(sum.X, sum.Y, sum.Z, sum.W));
                // An additive layer takes the difference from the bind rotation, scales it by the
                // layer weight and applies it after the present rotation, in the bone's local
                // axes. Other layers turn the present rotation towards the value.
                rotations[i] = additive
                    ? rotations[i] * Quaternion.Slerp(Quaternion.Identity, Quaternion.Inverse(bindRotations[i]) * value, w)
                    : Quaternion.Slerp(rotations[i], value, w);
            }
            var pw = positionWeights[i];
            if (pw > 0f)
            {
                var fallback = additive ? bindPositions[i] : positions[i];
                var value = positionSums[i] + (pw < 1f ? fallback * (1f - pw) : Vector3.Zero);
                // Additive example on one axis: with bind 1, value 1.5 and layer weight 0.5, 0.25
                // is added to the present position.
                positions[i] = additive ? positions[i] + (value - bindPositions[i]) * w : Vector3.Lerp(positions[i], value, w);
            }
        }
        var shapeMask = shapeMasks[li];
        for (var i = 0; i < shapeValues.Length; i++)
        {
            var sw = shapeWeights[i];
            if (!shapeMask[i] || sw <= 0f) continue;
            // Additive shapes fall back to 0, so a missing share adds nothing. For other layers,
            // with 20 present, a clip value of 80 at weight 0.5 gives 40 + 10 = 50, and a layer
            // weight of 0.5 then gives 35.
            var fallback = additive ? 0f : shapeValues[i];
            var value = shapeSums[i] + (sw < 1f ? fallback * (1f - sw) : 0f);
            shapeValues[i] = additive ? shapeValues[i] + value * w : shapeValues[i] + (value - shapeValues[i]) * w;
        }
    }

    private void AddClips(int li, int si, float weight, List<AnimatorClipInfo> into)
    {
        var state = controller!.Layers[li].States[si];
        if (state.Motion is null) return;
        var count = state.Motion.Gather(this, gatheredClips, gatheredWeights, 0, weight);
        for (var c = 0; c < count; c++) into.Add(new AnimatorClipInfo(gatheredClips[c], gatheredWeights[c]));
    }
}
