using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>Registers the room HUDs' view templates at their paths.</summary>
public static class HUDRoomContent
{
    /// <summary>Registers the room-switch bar, the gym and bedroom menus, the thought bubble and the social buttons in a world.</summary>
    public static void Register(World world)
    {
        HUDGameStatesViewTemplate.Register(world);
        HUDActivitiesViewTemplate.Register(world);
        HUDBedroomViewTemplate.Register(world);
        HUDThinkingBubblesViewTemplate.Register(world);
        HUDConfigSocialViewTemplate.Register(world);
    }
}
