using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Base of every view: the component on the root of an instantiated view template. It runs the four-state view
/// machine (hidden, growing in, shown, shrinking away) with its transitions in real seconds, switches the view's
/// buttons, and offers the 3D-model and punch-scale helpers many views share.
/// </summary>
public class BaseViewPresenter : Component
{
    /// <summary>The view machine's states.</summary>
    public enum EViewState
    {
        /// <summary>Invisible; buttons off.</summary>
        Hidden = 0,
        /// <summary>Growing in.</summary>
        ShowTransition = 1,
        /// <summary>Fully shown.</summary>
        Shown = 2,
        /// <summary>Shrinking away.</summary>
        HideTransition = 3,
    }

    /// <summary>The template shown when a view's 3D model cannot be loaded.</summary>
    public const string ModelPlaceholderPath = "Shop/Gift";

    private readonly List<UIButton> buttonScratch = [];
    private readonly List<UICollider> colliderScratch = [];
    private ViewTransitionTimer? transitionTimer;
    private Action<Action?>? finishShow, finishHide;
    private Vector3 authoredScale = Vector3.One;

    /// <summary>Show and hide play the transition; set per view in its template.</summary>
    public bool IsAnimated { get; set; } = true;

    /// <summary>Length of the show transition, real seconds.</summary>
    public float ShowTransitionTimeSecs { get; set; } = 0.3f;

    /// <summary>Length of the hide transition, real seconds.</summary>
    public float HideTransitionTimeSecs { get; set; } = 0.3f;

    /// <summary>When the view becomes shown, all its buttons are enabled.</summary>
    public bool ForceState { get; set; } = true;

    /// <summary>The element whose alpha the view state drives; the rectangle on the view's object unless the template sets one.</summary>
    public UIRect? ViewRoot { get; set; }

    /// <summary>The view machine's state.</summary>
    public EViewState ViewState { get; protected set; } = EViewState.Hidden;

    /// <summary>Raised when a hide begins.</summary>
    public event EventHandler? ViewWillHide;

    /// <summary>Raised when a hide has completed.</summary>
    public event EventHandler? ViewDidHide;

    /// <summary>Raised when a show begins.</summary>
    public event EventHandler? ViewWillShow;

    /// <summary>Raised when a show has completed.</summary>
    public event EventHandler? ViewDidShow;

    /// <summary>Touch delegates kept for subclasses; the base does not use them.</summary>
    public List<Action> ColliderDelegates { get; } = [];

    /// <summary>Every presenter in the view's tree except this one, found at creation.</summary>
    public List<BaseViewPresenter> ChildPresenters { get; private set; } = [];

    /// <summary>A free identifier for subclasses.</summary>
    public int Id { get; set; }

    /// <summary>The view object's local scale as its template set it.</summary>
    protected Vector3 AuthoredScale => authoredScale;

    /// <summary>True while showing or shown.</summary>
    public bool IsShown => ViewState is EViewState.ShowTransition or EViewState.Shown;

    /// <summary>True while hidden or hiding.</summary>
    public bool IsHidden => ViewState is EViewState.Hidden or EViewState.HideTransition;

    /// <summary>True while a tutorial runs: screens then ignore most taps.</summary>
    public static bool HasTutorialActive => TutorialManager.Existing?.CurrentTutorial is not null;

    /// <summary>The drawing depth of the view root when it is a panel; 0 (and writes ignored) otherwise.</summary>
    public int BaseViewDepth
    {
        get => ViewRoot is UIPanel panel ? panel.Depth : 0;
        set { if (ViewRoot is UIPanel panel) panel.Depth = value; }
    }

    /// <summary>The creation set-up: hidden and invisible, the view root and child presenters found, the scale recorded.</summary>
    protected sealed override void Awake()
    {
        ViewState = EViewState.Hidden;
        ViewRoot ??= GetComponent<UIRect>();
        if (ViewRoot is null) Log.Error("[BaseViewPresenter] The view {0} has no UI rectangle for its view root", Name);
        else ViewRoot.Alpha = 0f;
        RefreshChildPresenters();
        authoredScale = Transform.LocalScale;
        OnCreateMsg();
    }

    /// <summary>Runs <see cref="OnStartMsg"/>.</summary>
    protected sealed override void Start() => OnStartMsg();

    /// <summary>Runs <see cref="OnDestroyMsg"/>.</summary>
    protected sealed override void OnDestroy() => OnDestroyMsg();

    /// <summary>Hook at the end of the creation set-up.</summary>
    protected virtual void OnCreateMsg() { }

    /// <summary>Hook run when the component starts.</summary>
    protected virtual void OnStartMsg() { }

    /// <summary>Hook run when the component is destroyed.</summary>
    protected virtual void OnDestroyMsg() { }

    /// <summary>Finds every presenter below this one again.</summary>
    protected void RefreshChildPresenters()
    {
        var all = SceneObject.GetComponentsInChildren<BaseViewPresenter>(includeInactive: true);
        all.Remove(this);
        ChildPresenters = all;
    }

    /// <summary>Switches the view root on (drawn); the view state does not change.</summary>
    public virtual void Enable()
    {
        if (ViewRoot.IsAlive()) ViewRoot.Enabled = true;
    }

    /// <summary>Switches the view root off (not drawn); the view state does not change.</summary>
    public virtual void Disable()
    {
        if (ViewRoot.IsAlive()) ViewRoot.Enabled = false;
    }

    /// <summary>Sets the view root's alpha.</summary>
    public void SetAlpha(float value)
    {
        if (ViewRoot.IsAlive()) ViewRoot.Alpha = value;
    }

    /// <summary>Shows the view (animated unless <see cref="IsAnimated"/> is off); ignored while showing or shown or while its object is off.</summary>
    public virtual void Show(Action? endAnimationCallback = null)
    {
        if (IsShown || IsDestroyed || SceneObject.IsDead() || !SceneObject.ActiveSelf) return;
        OnViewWillShow();
        // A view under a switched-off parent cannot run a timed sequence, so it shows at once.
        if (!IsAnimated || !SceneObject.ActiveInHierarchy)
        {
            OnViewDidShow(endAnimationCallback);
            return;
        }
        ViewState = EViewState.ShowTransition;
        TransitionTimer().Begin(finishShow ??= OnViewDidShow, endAnimationCallback, PlayShowTransition());
    }

    /// <summary>Hides the view (animated unless <see cref="IsAnimated"/> is off or the view is not in the active tree); ignored while hiding or hidden.</summary>
    public virtual void Hide(Action? endAnimationCallback = null)
    {
        if (IsHidden) return;
        OnViewWillHide();
        if (!IsAnimated || IsDestroyed || SceneObject.IsDead() || !SceneObject.ActiveInHierarchy)
        {
            OnViewDidHide(endAnimationCallback);
            return;
        }
        ViewState = EViewState.HideTransition;
        TransitionTimer().Begin(finishHide ??= OnViewDidHide, endAnimationCallback, PlayHideTransition());
    }

    /// <summary>Shows at once, whatever <see cref="IsAnimated"/> says.</summary>
    public virtual void ShowWithoutTransition()
    {
        var animated = IsAnimated;
        IsAnimated = false;
        try { Show(); }
        finally { IsAnimated = animated; }
    }

    /// <summary>Hides at once, whatever <see cref="IsAnimated"/> says.</summary>
    public virtual void HideWithoutTransition()
    {
        var animated = IsAnimated;
        IsAnimated = false;
        try { Hide(); }
        finally { IsAnimated = animated; }
    }

    /// <summary>A show begins: a running hide stops (its callback never runs), then <see cref="ViewWillShow"/>.</summary>
    protected virtual void OnViewWillShow()
    {
        transitionTimer?.Cancel();
        ViewWillShow?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A show has completed: full alpha and scale, buttons on (with <see cref="ForceState"/>), then the event and the callback.</summary>
    protected virtual void OnViewDidShow(Action? endAnimationCallback)
    {
        StopTransitionTweens(finish: false);
        ViewState = EViewState.Shown;
        SetAlpha(1f);
        if (SceneObject.IsAlive()) Transform.LocalScale = authoredScale;
        if (ForceState) ActivateButtons();
        ViewDidShow?.Invoke(this, EventArgs.Empty);
        endAnimationCallback?.Invoke();
    }

    /// <summary>A hide begins: buttons off, a running show stops (its callback never runs), then <see cref="ViewWillHide"/>.</summary>
    protected virtual void OnViewWillHide()
    {
        DisableButtons();
        transitionTimer?.Cancel();
        ViewWillHide?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A hide has completed: alpha 0, buttons off, then the event and the callback; the scale stays where the transition left it.</summary>
    protected virtual void OnViewDidHide(Action? endAnimationCallback)
    {
        StopTransitionTweens(finish: true);
        SetAlpha(0f);
        ViewState = EViewState.Hidden;
        DisableButtons();
        ViewDidHide?.Invoke(this, EventArgs.Empty);
        endAnimationCallback?.Invoke();
    }

    /// <summary>Starts the show tweens (grow from nothing with a soft bounce, fade in); returns the seconds to wait.</summary>
    protected virtual float PlayShowTransition()
    {
        Transform.LocalScale = authoredScale;
        var scale = TweenScale.Begin(SceneObject, ShowTransitionTimeSecs, authoredScale);
        scale.From = Vector3.Zero;
        scale.Ease = EaseType.easeOutBack;
        scale.Sample(0f);
        TweenAlpha.Begin(AlphaObject, ShowTransitionTimeSecs, 1f);
        return ShowTransitionTimeSecs;
    }

    /// <summary>Starts the hide tweens (shrink to nothing, fade out); returns the seconds to wait.</summary>
    protected virtual float PlayHideTransition()
    {
        TweenScale.Begin(SceneObject, HideTransitionTimeSecs, Vector3.Zero).Ease = EaseType.easeOutSine;
        TweenAlpha.Begin(AlphaObject, HideTransitionTimeSecs, 0f);
        return HideTransitionTimeSecs;
    }

    /// <summary>Enables every button of the view.</summary>
    public virtual void ActivateButtons() => SetCollidersActive(true);

    /// <summary>Disables every button of the view.</summary>
    public virtual void DisableButtons() => SetCollidersActive(false);

    /// <summary>Sets the enabled state of every toolkit button on the active objects of the view's tree.</summary>
    public virtual void SetCollidersActive(bool doActivateColliders)
    {
        if (IsDestroyed || SceneObject.IsDead()) return;
        buttonScratch.Clear();
        SceneObject.CollectInChildren(buttonScratch);
        foreach (var button in buttonScratch) button.IsEnabled = doActivateColliders;
        buttonScratch.Clear();
    }

    /// <summary>Switches the hit area of every active object of the view's tree on or off, leaving the buttons' look as it is.</summary>
    public virtual void SetOnlyColliderButtons(bool active)
    {
        if (IsDestroyed || SceneObject.IsDead()) return;
        colliderScratch.Clear();
        SceneObject.CollectInChildren(colliderScratch);
        foreach (var collider in colliderScratch) collider.Enabled = active;
        colliderScratch.Clear();
    }

    /// <summary>
    /// Instantiates a 3D model under a view element ("Shop/Gift" when the path cannot be loaded). With
    /// <paramref name="changeLayer"/> it draws among the top panels; with <paramref name="changeTransform"/> it starts
    /// invisible at the parent's centre, ready for <see cref="ShowObject"/>.
    /// </summary>
    public SceneObject? Create3dModel(string modelPath, SceneObject parent, bool changeLayer, bool changeTransform)
    {
        var resources = World.Resources;
        var template = resources.Exists(modelPath) ? resources.Load<Template>(modelPath) : null;
        if (template is null)
        {
            Log.Warning("Could not load the model of type {0}, loading type fire instead", modelPath);
            template = resources.Load<Template>(ModelPlaceholderPath);
            if (template is null) return null;
        }
        var model = World.Instantiate(template);
        if (changeLayer) model.SetLayerRecursively(Layers.NameToLayer("Top3DHUD"));
        var position = model.Transform.LocalPosition;
        model.Transform.LocalPosition = Vector3.Zero;
        parent.AddAsChild(model);
        if (changeTransform)
        {
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            model.Transform.LocalScale = Vector3.One;
            model.Transform.LocalPosition = position;
        }
        return model;
    }

    /// <summary>A model for a clipped list: like <see cref="Create3dModel"/>, on the shop's clipped model layer.</summary>
    public SceneObject? CreateClip3dModel(string modelPath, SceneObject parent)
    {
        var model = Create3dModel(modelPath, parent, false, true);
        model?.SetLayerRecursively(Layers.NameToLayer(GameLayers.ShopHUD));
        return model;
    }

    /// <summary>Grows a model to full size over the show time.</summary>
    public void ShowObject(SceneObject model) => TweenScale.Begin(model, ShowTransitionTimeSecs, Vector3.One);

    /// <summary>Shrinks a model away over the hide time, then destroys it.</summary>
    public void HideObject(SceneObject model)
    {
        TweenScale.Begin(model, HideTransitionTimeSecs, Vector3.Zero);
        World.Destroy(model, HideTransitionTimeSecs);
    }

    /// <summary>Shrinks a model away, then destroys it and runs the callback; showing or hiding the view does not stop it.</summary>
    public void HideObject(SceneObject model, Action? endAnimationCallback)
    {
        TweenScale.Begin(model, HideTransitionTimeSecs, Vector3.Zero);
        StartRoutine(HideObjectSequence(model, endAnimationCallback));
    }

    /// <summary>A timed punch: bounce to <paramref name="toScale"/>, hold, bounce back to <paramref name="fromScale"/> (game time).</summary>
    public IEnumerator PunchScaleAnimation(SceneObject target, float fromScale, float toScale, float duration) =>
        ScalePunch.Run(target, fromScale, toScale, duration);

    private SceneObject AlphaObject => ViewRoot.IsAlive() ? ViewRoot.SceneObject : SceneObject;

    // Made at the first animated transition and kept, so later transitions reuse it.
    private ViewTransitionTimer TransitionTimer() => transitionTimer ??= SceneObject.AddComponent<ViewTransitionTimer>();

    private IEnumerator HideObjectSequence(SceneObject model, Action? endAnimationCallback)
    {
        yield return new WaitForSecondsRealtime(HideTransitionTimeSecs);
        World.Destroy(model);
        endAnimationCallback?.Invoke();
    }

    // A transition cut short must not keep writing scale or alpha over the state just reached.
    private void StopTransitionTweens(bool finish)
    {
        if (SceneObject.IsDead()) return;
        StopTween(SceneObject.GetComponent<TweenScale>(), finish);
        StopTween(AlphaObject.GetComponent<TweenAlpha>(), finish);
    }

    private static void StopTween(UITweener? tween, bool finish)
    {
        if (tween is null || !tween.Enabled) return;
        if (finish) tween.Sample(1f);
        tween.Stop();
    }
}
