using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>The resource path of every view template and UI effect, so that no screen spells a path of its own.</summary>
public static class UIPaths
{
    /// <summary>The separator between folder and name.</summary>
    public const string DirectorySeparatorChar = "/";
    /// <summary>Folder of the HUD views and the camera rig.</summary>
    public const string KPrefabsGUI = "GUI/";
    /// <summary>Folder of the activity HUDs.</summary>
    public const string KPrefabsActivities = "GUI/Activities";
    /// <summary>Folder of the tutorial step views.</summary>
    public const string KPrefabsTutorials = "GUI/Tutorials";
    /// <summary>Folder of the popups.</summary>
    public const string KPrefabsPopups = "GUI/Popups/";
    /// <summary>Folder of the shop and inventory rows.</summary>
    public const string KPrefabsShop = "GUI/Shop";
    /// <summary>Folder of the reward icons that fly to the HUD.</summary>
    public const string KPrefabsGUIFx = "GUIFx/";
    /// <summary>Folder of other templates.</summary>
    public const string KPrefabs = "Prefabs/";
    /// <summary>The gym's picture.</summary>
    public const string KGymEnv = "Background_Gym";
    /// <summary>The kitchen's picture.</summary>
    public const string KKitchenEnv = "Background_Kitchen";
    /// <summary>The bedroom's picture.</summary>
    public const string KBedroomEnv = "Background_Bedroom";

    /// <summary>Coins flying to the coin counter.</summary>
    public static readonly string CollectCoinsFX = Combine(KPrefabsGUIFx, "PFX_CollectCoins_01");
    /// <summary>Stamina flying to its bar.</summary>
    public static readonly string CollectStaminaFX = Combine(KPrefabsGUIFx, "PFX_CollectStamina_01");
    /// <summary>Weight flying to its ring.</summary>
    public static readonly string CollectWeightFX = Combine(KPrefabsGUIFx, "PFX_CollectWeight_01");
    /// <summary>Food flying to its bar.</summary>
    public static readonly string CollectFoodFX = Combine(KPrefabsGUIFx, "PFX_CollectFood_01");
    /// <summary>Experience flying to its ring.</summary>
    public static readonly string CollectXpFX = Combine(KPrefabsGUIFx, "PFX_CollectXp_01");

    /// <summary>The status bars.</summary>
    public static readonly string KHUDStatsPrefab = Combine(KPrefabsGUI, "HUDStatsBarsView");
    /// <summary>The social and inventory buttons.</summary>
    public static readonly string KHUDConfigSocialView = Combine(KPrefabsGUI, "HUDConfigSocialView");
    /// <summary>The selfie and settings buttons.</summary>
    public static readonly string KHUDSelfieTutorialView = Combine(KPrefabsGUI, "HUDSelfieTutorialView");
    /// <summary>The room-switch bar.</summary>
    public static readonly string KHUDGameStatesView = Combine(KPrefabsGUI, "HUDGameStatesView");
    /// <summary>The gym menu.</summary>
    public static readonly string KHUDActivitiesView = Combine(KPrefabsGUI, "HUDActivitiesView");
    /// <summary>The bedroom menu.</summary>
    public static readonly string kHUDBedroomView = Combine(KPrefabsGUI, "HUDBedroomView");
    /// <summary>The legacy bubbles.</summary>
    public static readonly string KHUDBubblesView = Combine(KPrefabsGUI, "HUDBubblesView");
    /// <summary>The thought bubble.</summary>
    public static readonly string KHUDThinkingBubblesView = Combine(KPrefabsGUI, "HUDThinkingBubblesView");
    /// <summary>The splash and loading screen.</summary>
    public static readonly string KHUDSplashScreenView = Combine(KPrefabsGUI, "HUDSplashScreenView");
    /// <summary>The colour fade.</summary>
    public static readonly string HUDFadeInOutView = Combine(KPrefabsGUI, "HUDFadeInOutView");
    /// <summary>The active-powerup strip.</summary>
    public static readonly string KHUDPowerupEffectsView = Combine(KPrefabsGUI, "HUDPowerupEffectsView");

    /// <summary>The tutorial view (the step views build their own paths from the folder).</summary>
    public static readonly string KHUDTutorialView = Combine(KPrefabsTutorials, "HUDTutorialView");

    /// <summary>The treadmill HUD.</summary>
    public static readonly string KHUDTreadmillView = Combine(KPrefabsActivities, "HUDTreadmillView");
    /// <summary>The dumbbell HUD.</summary>
    public static readonly string KHUDDumbbellsView = Combine(KPrefabsActivities, "HUDDumbbellsView");
    /// <summary>The boxing HUD.</summary>
    public static readonly string KHUDBoxingView = Combine(KPrefabsActivities, "HUDBoxingView");
    /// <summary>The jump-rope HUD.</summary>
    public static readonly string KHUDJumpRopeView = Combine(KPrefabsActivities, "HUDJumpRopeView");
    /// <summary>The yoga HUD.</summary>
    public static readonly string KHUDYogaView = Combine(KPrefabsActivities, "HUDYogaView");

    /// <summary>The settings popup.</summary>
    public static readonly string KPopupSettingsView = Combine(KPrefabsPopups, "PopupSettingsView");
    /// <summary>The selfie popup.</summary>
    public static readonly string KPopupSelfieView = Combine(KPrefabsPopups, "PopupSelfieView");
    /// <summary>The selfie share view.</summary>
    public static readonly string KPopupSelfieShareView = Combine(KPrefabsPopups, "PopupSelfieShareView");
    /// <summary>The stats popup.</summary>
    public static readonly string KPopupStatsView = Combine(KPrefabsPopups, "PopupStatsView");
    /// <summary>The stats share view.</summary>
    public static readonly string KPopupStatsShareView = Combine(KPrefabsPopups, "PopupStatsShareView");
    /// <summary>The free gift popup.</summary>
    public static readonly string KPopupFreeGiftView = Combine(KPrefabsPopups, "PopupFreeGiftView");
    /// <summary>The unlock-activity popup.</summary>
    public static readonly string KPopupUnlockActivityView = Combine(KPrefabsPopups, "PopupUnlockActivityView");
    /// <summary>The upgrade-activity popup.</summary>
    public static readonly string KPopupUpgradeActivityView = Combine(KPrefabsPopups, "PopupUpgradeActivityView");
    /// <summary>The rate-us popup.</summary>
    public static readonly string KPopupRateUsView = Combine(KPrefabsPopups, "PopupRateUsView");
    /// <summary>The daily sale popup.</summary>
    public static readonly string KPopupDailySaleView = Combine(KPrefabsPopups, "PopupDailySaleView");
    /// <summary>The passive-incentive popup.</summary>
    public static readonly string KPopupPassiveIncentiveView = Combine(KPrefabsPopups, "PopupPassiveIncentiveView");
    /// <summary>The level-up popup.</summary>
    public static readonly string KPopupLevelUpView = Combine(KPrefabsPopups, "PopupLevelUpView");
    /// <summary>The real-life exercise popup.</summary>
    public static readonly string KPopupRealLifeExerciseView = Combine(KPrefabsPopups, "PopupRealLifeExerciseView");
    /// <summary>The upgrade-prop popup.</summary>
    public static readonly string KPopupUpgradePropView = Combine(KPrefabsPopups, "PopupUpgradePropView");
    /// <summary>The countdown popup.</summary>
    public static readonly string KPopupCountdownView = Combine(KPrefabsPopups, "PopupCountdownView");
    /// <summary>The not-enough-coins popup.</summary>
    public static readonly string KPopupNoCoinsView = Combine(KPrefabsPopups, "PopupNoCoinsView");
    /// <summary>The login popup.</summary>
    public static readonly string KPopupLoginView = Combine(KPrefabsPopups, "PopupLoginView");
    /// <summary>The shop.</summary>
    public static readonly string KPopupShopView = Combine(KPrefabsPopups, "PopupShopView");
    /// <summary>The inventory.</summary>
    public static readonly string KPopupInventoryView = Combine(KPrefabsPopups, "PopupInventoryView");
    /// <summary>The error popup.</summary>
    public static readonly string KPopupErrorView = Combine(KPrefabsPopups, "PopupErrorView");
    /// <summary>The alert popup.</summary>
    public static readonly string KPopupAlertView = Combine(KPrefabsPopups, "PopupAlertView");
    /// <summary>The link-account popup.</summary>
    public static readonly string KPopupLinkAccountView = Combine(KPrefabsPopups, "PopupLinkAccountView");
    /// <summary>The purchase progress window.</summary>
    public static readonly string KPopupPurchaseProgressView = Combine(KPrefabsPopups, "PopupPurchaseProgressView");
    /// <summary>The food upgrade popup.</summary>
    public static readonly string KPopupUpgradeFoodView = Combine(KPrefabsPopups, "PopupUpgradeFoodView");
    /// <summary>The outfit popup.</summary>
    public static readonly string KPopupWardrobeView = Combine(KPrefabsPopups, "PopupWardrobeView");
    /// <summary>The food info popup.</summary>
    public static readonly string KPopupInfoFoodView = Combine(KPrefabsPopups, "PopupInfoFoodView");
    /// <summary>The challenges popup.</summary>
    public static readonly string KPopupChallengesView = Combine(KPrefabsPopups, "PopupChallengesView");
    /// <summary>The language popup.</summary>
    public static readonly string KPopupChangeLanguageView = Combine(KPrefabsPopups, "PopupChangeLanguageView");
    /// <summary>The activity reward popup.</summary>
    public static readonly string KPopupRewardActivityView = Combine(KPrefabsPopups, "PopupRewardActivityView");

    /// <summary>The shop's food row.</summary>
    public static readonly string KShopFoodView = Combine(KPrefabsShop, "ShopFoodView");
    /// <summary>The shop's drink row.</summary>
    public static readonly string KShopDrinkView = Combine(KPrefabsShop, "ShopDrinkView");
    /// <summary>The shop's powerup row.</summary>
    public static readonly string KShopPowerupView = Combine(KPrefabsShop, "ShopPowerupView");
    /// <summary>The shop's outfit row.</summary>
    public static readonly string KShopWardrobeView = Combine(KPrefabsShop, "ShopWardrobeView");
    /// <summary>The shop's coin pack row.</summary>
    public static readonly string KShopCoinsView = Combine(KPrefabsShop, "ShopCoinsView");
    /// <summary>The inventory's food row.</summary>
    public static readonly string KInventoryFoodView = Combine(KPrefabsShop, "InventoryFoodView");
    /// <summary>The inventory's drink row.</summary>
    public static readonly string KInventoryDrinkView = Combine(KPrefabsShop, "InventoryDrinkView");
    /// <summary>The inventory's powerup row.</summary>
    public static readonly string KInventoryPowerupView = Combine(KPrefabsShop, "InventoryPowerupView");
    /// <summary>The inventory's open-the-shop row.</summary>
    public static readonly string KInventoryOpenShopView = Combine(KPrefabsShop, "InventoryOpenShopView");

    /// <summary>
    /// Joins a folder and a name with exactly one "/" between them; either may be empty. The name must be relative and
    /// neither part may climb with ".." (refused, logged, empty result); only the folder may be rooted.
    /// </summary>
    public static string Combine(string? path1, string? path2)
    {
        if (IsClimbing(path1) || IsClimbing(path2) || IsRooted(path2))
        {
            Log.Error("[UIPaths] Refused to join '{0}' and '{1}': the name must be relative and neither may contain ..", path1, path2);
            return string.Empty;
        }
        if (string.IsNullOrEmpty(path1)) return path2 ?? string.Empty;
        if (string.IsNullOrEmpty(path2)) return path1;
        return path1.EndsWith('/') ? path1 + path2 : path1 + DirectorySeparatorChar + path2;
    }

    private static bool IsRooted(string? path) =>
        !string.IsNullOrEmpty(path) && (path[0] is '/' or '\\' || Path.IsPathRooted(path));

    private static bool IsClimbing(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var segment in path.Split('/', '\\'))
            if (segment == "..") return true;
        return false;
    }
}
