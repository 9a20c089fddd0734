/*
 * Pins how MeshRenderer chooses between a shared material and its own copy. Reading Material makes
 * the copy once and from then on it is drawn, while assigning SharedMaterial drops it until
 * Material is read again.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void The_own_copy_is_made_once_and_a_shared_material_swap_replaces_it()
    {
        using var world = new World();
        var r = world.CreateObject("Body").AddComponent<MeshRenderer>();
        var skin = new Material(Color.White) { Name = "Skin" };
        var outfit = new Material(Color.Black) { Name = "Outfit" };
        r.SharedMaterial = skin;
        var own = r.Material!;
        own.Color = new Color(1f, 0f, 0f, 1f);
        Assert.NotSame(skin, own);
        Assert.Same(own, r.Material);
        Assert.Equal(Color.White, skin.Color);
        Assert.Same(own, r.DrawnMaterial);

        r.SharedMaterial = outfit;
        // This has to be checked before Material is read below, since that read makes a new copy,
        // which would then be the one drawn.
        Assert.Same(outfit, r.DrawnMaterial);
        Assert.Equal(Color.Black, r.Material!.Color);
        Assert.NotSame(outfit, r.Material);
    }
}
