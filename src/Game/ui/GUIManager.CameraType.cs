namespace Quorvel.UI;

public sealed partial class GUIManager
{
    /// <summary>The UI camera a view is placed under.</summary>
    public enum CameraType
    {
        /// <summary>The HUD camera "UICamera".</summary>
        HUDCamera = 0,
        /// <summary>The top camera "UITopCamera", over every HUD.</summary>
        TopHUDCamera = 1,
        /// <summary>The UI camera selfie pictures are composed with.</summary>
        UISelfieCamera = 2,
    }
}
