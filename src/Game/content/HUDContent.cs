using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>Registers the always-on HUDs' view templates at their paths.</summary>
public static class HUDContent
{
    /// <summary>Registers every template of the status bars, powerup strip, splash, fade, selfie buttons, activity HUDs, tutorial steps and their pictures in a world.</summary>
    public static void Register(World world)
    {
        HUDStatsBarsViewTemplate.Register(world);
        HUDPowerupEffectsViewTemplate.Register(world);
        HUDSplashScreenViewTemplate.Register(world);
        HUDFadeInOutViewTemplate.Register(world);
        HUDSelfieTutorialViewTemplate.Register(world);
        HUDGymActivitiesViewTemplate.Register(world);
        HUDTutorialViewTemplate.Register(world);
        TutorialPictures.Register(world);
    }
}
