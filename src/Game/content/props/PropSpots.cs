using System.Numerics;

namespace Quorvel.Content.Props;

/// <summary>Where the props stand: the gym's activity spots and the bedroom's bed marker, in world space.</summary>
public static class PropSpots
{
    /// <summary>The bed's place in the bedroom (its marker under the room's root).</summary>
    public static readonly Vector3 Bed = BedroomScene.PlayerPosition + new Vector3(1.35f, 0, 1.75f);

    /// <summary>The world position of a gym activity spot by name; the character's place when there is no such spot.</summary>
    public static Vector3 Gym(string spot)
    {
        foreach (var (name, offset) in GymScene.ActivitySpots)
            if (name == spot) return GymScene.PlayerPosition + offset;
        return GymScene.PlayerPosition;
    }
}
