using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Base of every HUD controller: instantiates its view once, hidden, under a UI camera and keeps it; showing and
/// hiding switch the view object and keep the GUI manager's list of visible HUDs at the moment of the request.
/// </summary>
public class HUDBaseController
{
    /// <summary>The presenter of this HUD's view; null when the view could not be made.</summary>
    public BaseViewPresenter? HudView { get; protected set; }

    /// <summary>Makes the view from the template at a path under a UI camera, on that camera's layer.</summary>
    public virtual void InstantiateHud(string path, GUIManager.CameraType cameraType)
    {
        var world = World.Current;
        var template = world.Resources.Load<Template>(path);
        if (template is null) return;
        var gui = GUIManager.Existing;
        var view = gui is null ? world.Instantiate(template) : gui.InstantiatePrefabInsideUIHierarchy(template, cameraType, true);
        if (view is null) return;
        HudView = view.GetComponent<BaseViewPresenter>();
        if (HudView is null) Log.Error("[HUDBaseController] The view {0} from {1} has no presenter", view.Name, path);
    }

    /// <summary>Lists the HUD as visible, switches its object on and plays the show.</summary>
    public virtual void Show()
    {
        GUIManager.Existing?.RegisterViewController(this);
        if (HudView.IsDead()) return;
        if (!HudView.SceneObject.ActiveSelf) UITools.SetActive(HudView.SceneObject, true);
        HudView.Show();
    }

    /// <summary>Plays the hide, switching the object off when it ends, and unlists the HUD at once.</summary>
    public virtual void Hide()
    {
        if (HudView.IsAlive())
        {
            var view = HudView;
            view.Hide(() => { if (view.IsAlive()) view.SceneObject.SetActive(false); });
        }
        GUIManager.Existing?.UnregisterViewController(this);
    }

    /// <summary>Lists the HUD as visible, switches its object on and shows it at once.</summary>
    public virtual void ShowWithoutTransition()
    {
        GUIManager.Existing?.RegisterViewController(this);
        if (HudView.IsDead()) return;
        if (!HudView.SceneObject.ActiveSelf) UITools.SetActive(HudView.SceneObject, true);
        HudView.ShowWithoutTransition();
    }

    /// <summary>Hides at once, switches the object off, runs <see cref="Uninitialize"/> and unlists the HUD.</summary>
    public virtual void HideWithoutTransition()
    {
        if (HudView.IsAlive())
        {
            HudView.HideWithoutTransition();
            HudView.SceneObject.SetActive(false);
        }
        Uninitialize();
        GUIManager.Existing?.UnregisterViewController(this);
    }

    /// <summary>Hook for subclasses, run by <see cref="HideWithoutTransition"/>.</summary>
    public virtual void Uninitialize() { }

    /// <summary>The object standing for a UI element of this HUD (for tutorial arrows), or null.</summary>
    public virtual SceneObject? GetButtonElement(UIButtonType type) => null;
}
