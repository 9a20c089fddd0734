using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The social and inventory buttons down the left edge under the status bars: the golden challenges trophy with its
/// red badge, the sky-blue leaderboard podium and the orange inventory bag.
/// </summary>
public static class HUDConfigSocialViewTemplate
{
    /// <summary>Drawing depth of the buttons.</summary>
    public const int Depth = 14;

    /// <summary>Height of the band the status bars take at the top of the screen.</summary>
    public const float StatusBandHeight = 236f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDConfigSocialView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDConfigSocialViewPresenter>();
        var b = new UIBuilder(root);
        var column = b.Widget("Column", 120, 360);
        column.LeftAnchor.Set(null, 0f, 12f);
        column.TopAnchor.Set(null, 1f, -6f - StatusBandHeight);
        column.UpdateAnchors();
        using (b.Under(column))
        {
            view.SocialChallengeButton = HUDRoomKit.RoundButton<ButtonBadgeViewPresenter>(b, "ChallengesButton", "ic-button_yellow", "icon_trophy", 0, 120);
            HUDRoomKit.Badge(b, view.SocialChallengeButton, 36, 36);
            view.AchievementsButton = HUDRoomKit.RoundButton<ButtonViewPresenter>(b, "LeaderboardButton", "ic-button_blue", "icon_podium", 0, 0);
            view.InventoryButton = HUDRoomKit.RoundButton<ButtonViewPresenter>(b, "InventoryButton", "ic-button_orange", "icon_bag", 0, -120);
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
