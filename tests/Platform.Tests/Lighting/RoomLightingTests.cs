/*
 * Checks that a room's lighting presets drive the world's ambient colour, the directional light
 * and the tints of materials matched by name. One test adds two presets to a room, applies one
 * twice, switches to the other, then asks for an unknown name.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Lighting;

public sealed class RoomLightingTests
{
    [Fact]
    public void Switching_presets_sets_ambient_light_and_tints_without_stacking()
    {
        using var world = new World();
        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        var wall = new Material(new Color(0.8f, 0.6f, 0.4f)) { Name = "Wall" };
        var lamp = new Material(Color.White) { Name = "Lamp" };
        world.CreateObject("WallMesh").AddComponent<MeshRenderer>().SharedMaterial = wall;
        world.CreateObject("LampMesh").AddComponent<MeshRenderer>().SharedMaterial = lamp;
        var room = world.CreateObject("Bedroom").AddComponent<RoomLighting>();
        room.Add(new LightMapSet("Day", new Color(0.6f, 0.6f, 0.6f), Color.White, 1f));
        room.Add(new LightMapSet("Night", new Color(0.1f, 0.1f, 0.3f), new Color(0.4f, 0.4f, 0.8f), 0.3f)).Tint("Wall", new Color(0.5f, 0.5f, 1f));

        Assert.True(room.Apply("Night"));
        // The repeat must tint from the wall's starting colour: 0.8 × 0.5 = 0.4, and a stacked
        // tint would leave 0.2.
        Assert.True(room.Apply("Night"));
        Assert.Equal(new Color(0.1f, 0.1f, 0.3f), LightingSettings.Of(world).AmbientColor);
        Assert.Equal(0.3f, sun.Intensity);
        Assert.Equal(new Color(0.4f, 0.3f, 0.4f), wall.Color);
        Assert.Equal(Color.White, lamp.Color);

        Assert.True(room.Apply("Day"));
        Assert.Equal(new Color(0.8f, 0.6f, 0.4f), wall.Color);
        Assert.Equal(Color.White, sun.Color);
        Assert.Equal("Day", room.Current!.Name);
        // An unknown name returns false and leaves the current preset in force.
        Assert.False(room.Apply("Dusk"));
        Assert.Equal("Day", room.Current.Name);
    }
}
