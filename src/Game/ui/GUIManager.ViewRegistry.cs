namespace Quorvel.UI;

// The lists of visible screens, changed by the view bases at the moment a show or hide is requested.
public sealed partial class GUIManager
{
    private readonly List<BaseViewController> visibleViewControllers = [];
    private readonly List<HUDBaseController> visibleHUDControllers = [];

    /// <summary>Popups whose show was requested and whose hide was not, oldest first.</summary>
    public IReadOnlyList<BaseViewController> VisibleViewControllers => visibleViewControllers;

    /// <summary>HUDs whose show was requested and whose hide was not, oldest first.</summary>
    public IReadOnlyList<HUDBaseController> VisibleHUDControllers => visibleHUDControllers;

    /// <summary>Lists a popup as visible (once).</summary>
    public void RegisterViewController(BaseViewController controller)
    {
        if (!visibleViewControllers.Contains(controller)) visibleViewControllers.Add(controller);
    }

    /// <summary>Unlists a popup.</summary>
    public void UnregisterViewController(BaseViewController controller) => visibleViewControllers.Remove(controller);

    /// <summary>Lists a HUD as visible (once).</summary>
    public void RegisterViewController(HUDBaseController controller)
    {
        if (!visibleHUDControllers.Contains(controller)) visibleHUDControllers.Add(controller);
    }

    /// <summary>Unlists a HUD.</summary>
    public void UnregisterViewController(HUDBaseController controller) => visibleHUDControllers.Remove(controller);
}
