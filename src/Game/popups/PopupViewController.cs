using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// Base of every popup's controller: loads the view template once and makes a fresh view from it on every show, under
/// the UI camera of its <see cref="GUIManager.CameraType"/>; the view is destroyed when its hide animation ends.
/// </summary>
public abstract class PopupViewController : BaseViewController
{
    private readonly string viewTemplatePath;
    private readonly GUIManager.CameraType cameraType;
    private readonly bool forceLayer;

    /// <summary>Makes a popup on a template path, under a camera, optionally forcing that camera's layer on the view.</summary>
    protected PopupViewController(string viewTemplatePath, GUIManager.CameraType cameraType, bool forceLayer)
    {
        this.viewTemplatePath = viewTemplatePath;
        this.cameraType = cameraType;
        this.forceLayer = forceLayer;
    }

    /// <summary>Makes a popup on a template path under the HUD camera, keeping the template's layers.</summary>
    protected PopupViewController(string viewTemplatePath) : this(viewTemplatePath, GUIManager.CameraType.HUDCamera, false) { }

    /// <summary>The loaded view template; null until the first show.</summary>
    public Template? PopupViewPrefab { get; private set; }

    /// <summary>The view object of the current (or last) showing.</summary>
    public SceneObject? PopupViewInstance { get; private set; }

    /// <summary>The view component of the current (or last) showing.</summary>
    public PopupViewPresenter? PopupViewPresenter { get; private set; }

    /// <summary>Run by the default exit handling before the popup hides.</summary>
    public Action? ExitCallback { get; set; }

    /// <summary>The template path the views are made from.</summary>
    public string ViewTemplatePath => viewTemplatePath;

    /// <summary>True while a view exists and is showing or shown.</summary>
    public override bool IsShown => PopupViewPresenter.IsAlive() && PopupViewPresenter.IsShown;

    /// <summary>Shows the popup with a new view; the callback runs when the show animation has ended.</summary>
    public override void ShowView(Action? endAnimationCallback) => ShowNewView(endAnimationCallback);

    /// <summary>
    /// Shows the popup with a new view: false, and nothing done, when it is already shown or no view could be made,
    /// so subclasses fill the view only after a true answer.
    /// </summary>
    protected bool ShowNewView(Action? endAnimationCallback)
    {
        if (IsShown) return false;
        LoadPrefabs();
        InitViewData();
        var view = PopupViewPresenter;
        if (view.IsDead()) return false;
        view!.Show(endAnimationCallback);
        OnViewShown();
        GUIManager.Instance?.RegisterViewController(this);
        return true;
    }

    /// <summary>Hides the popup; the callback runs once the view has been destroyed.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupViewPresenter;
        if (view.IsAlive() && PopupViewInstance.IsAlive())
        {
            view!.Hide(() =>
            {
                // A newer showing may have replaced this view; its end belongs to that showing, not to this one.
                if (!ReferenceEquals(view, PopupViewPresenter)) return;
                OnViewHidden();
                CleanViewData();
                endAnimationCallback?.Invoke();
            });
        }
        GUIManager.Instance?.UnregisterViewController(this);
    }

    /// <summary>Loads the view template once; later calls keep the one held.</summary>
    public virtual void LoadPrefabs()
    {
        if (PopupViewPrefab is not null) return;
        PopupViewPrefab = World.CurrentOrNull?.Resources.Load<Template>(viewTemplatePath);
    }

    /// <summary>Forgets the loaded template.</summary>
    public virtual void UnloadPrefabs() => PopupViewPrefab = null;

    /// <summary>Makes the view of a showing under the popup's camera and hooks its exit button.</summary>
    public override void InitViewData()
    {
        CleanViewData();
        PopupViewInstance = null;
        PopupViewPresenter = null;
        if (PopupViewPrefab.BreakIfNull(viewTemplatePath) is not { } template) return;
        var gui = GUIManager.Instance;
        if (gui.BreakIfNull("GUIManager is needed to place " + viewTemplatePath) is null) return;
        var instance = gui!.InstantiatePrefabInsideUIHierarchy(template, cameraType, forceLayer);
        if (instance is null) return;
        var presenter = instance.GetComponent<PopupViewPresenter>();
        if (presenter.BreakIfNull("Views should have a presenter attached") is null)
        {
            ObjectExtensions.Destroy(instance);
            return;
        }
        PopupViewInstance = instance;
        PopupViewPresenter = presenter;
        presenter!.ExitButtonClicked += HandleExitButtonClicked;
    }

    /// <summary>Destroys the view object of the previous showing, at once out of sight, if one is left.</summary>
    public override void CleanViewData()
    {
        var instance = PopupViewInstance;
        if (instance.IsDead()) return;
        // Switched off now, so its running hide and tweens stop and it draws no more; removed at the end of the frame.
        instance!.SetActive(false);
        ObjectExtensions.Destroy(instance);
    }

    /// <summary>The reaction to the view's exit button: the exit callback when set, then the hide.</summary>
    protected virtual void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        ExitCallback?.Invoke();
        HideView(null);
    }
}
