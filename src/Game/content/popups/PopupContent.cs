/*
 * Gathers the popup registrations into one call, passing the same world to each template class in
 * turn. The registrations hand over builder methods keyed by path, so a popup's objects are made
 * when its template is instantiated, not here. A new popup template needs its own line in
 * Register, or its path stays unknown to the world.
 */
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Popups;

/// <summary>Registers the popup view templates at their paths.</summary>
public static class PopupContent
{
    /// <summary>Registers every popup template of this folder in a world.</summary>
    public static void Register(World world)
    {
        PopupErrorViewTemplate.Register(world);
        // Shares the error window's presenter, depth and Content method, so a change to those
        // affects both popups.
        PopupAlertViewTemplate.Register(world);
        PopupPurchaseProgressViewTemplate.Register(world);
        PopupCountdownViewTemplate.Register(world);
        PopupRewardActivityViewTemplate.Register(world);
        PopupRateUsViewTemplate.Register(world);
        PopupLoginViewTemplate.Register(world);
        PopupDailySaleViewTemplate.Register(world);
        PopupUnlockActivityViewTemplate.Register(world);
        PopupUpgradePropViewTemplate.Register(world);
        PopupFreeGiftViewTemplate.Register(world);
        PopupNoCoinsViewTemplate.Register(world);
        PopupLevelUpViewTemplate.Register(world);
        PopupUpgradeActivityViewTemplate.Register(world);
        GiftModel.Register(world);
        PopupShopViewTemplate.Register(world);
        ShopItemViewTemplate.Register(world);
        PopupInfoFoodViewTemplate.Register(world);
        PopupSettingsViewTemplate.Register(world);
        PopupChangeLanguageViewTemplate.Register(world);
        PopupStatsViewTemplate.Register(world);
        PopupInventoryViewTemplate.Register(world);
        // Covers four paths in one call: the food, drink, powerup and open-shop cards, whose width
        // derives from the inventory popup's CellWidth.
        InventoryRowTemplates.Register(world);
        PopupRealLifeExerciseViewTemplate.Register(world);
        PopupLinkAccountViewTemplate.Register(world);
        PopupSelfieViewTemplate.Register(world);
        PopupSelfieShareViewTemplate.Register(world);
        PopupStatsShareViewTemplate.Register(world);
        RoomPictures.Register(world);
        PopupChallengesViewTemplate.Register(world);
    }
}
