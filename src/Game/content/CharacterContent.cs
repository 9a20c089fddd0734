using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>Registers the character's and the rooms' content: the templates "Player" and "MainCamera", the furnished rooms and the activity props.</summary>
public static class CharacterContent
{
    /// <summary>Registers everything in a world (the room names replace the plain scenes of the same names).</summary>
    public static void Register(World world)
    {
        PlayerTemplate.Register(world);
        PlayerHUDTemplate.Register(world);
        MainCameraTemplate.Register(world);
        world.Scenes.Register(BedroomScene.Name, BedroomScene.Build);
        world.Scenes.Register(KitchenScene.Name, KitchenScene.Build);
        world.Scenes.Register(GymScene.Name, GymScene.Build);
        Props.PropContent.Register(world);
    }
}
