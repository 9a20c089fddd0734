using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The room scenes by name. Each holds the marker where the character stands; their look comes later.</summary>
public static class RoomScenes
{
    /// <summary>The scene marker of the character's place.</summary>
    public const string PlayerMarker = "FinalPlayerPosition";

    /// <summary>The room scene names.</summary>
    public static readonly IReadOnlyList<string> Names = ["Bedroom", "Kitchen", "Gym"];

    /// <summary>Where the character stands in a room.</summary>
    public static readonly Vector3 PlayerPosition = new(4, 0, -3);

    /// <summary>Registers the room scenes in a world.</summary>
    public static void Register(World world)
    {
        foreach (var name in Names) world.Scenes.Register(name, w => Build(w, name));
    }

    private static void Build(World world, string name)
    {
        var root = world.CreateObject(name);
        root.CreateChild(PlayerMarker, PlayerPosition);
    }
}
