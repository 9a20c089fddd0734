using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The bed's blanket drawn up over the sleeper: hidden over the empty bed (the template leaves it inactive), shown
/// while the character lies asleep, and as tall as the body under it is round.
/// </summary>
public sealed class BedBlanket : Component
{
    /// <summary>The blanket as it covers the sleeper; its origin lies on the mattress.</summary>
    public SceneObject? Over;

    /// <summary>How much taller the covering stands over the roundest body than over the slimmest.</summary>
    public float FatGrowth = 0.6f;

    private Vector3 restScale;
    private bool restScaleKnown;

    /// <summary>True while the blanket covers the sleeper.</summary>
    public bool IsCovering => Over.IsAlive() && Over.ActiveSelf;

    /// <summary>Draws the blanket up over the sleeper, or lays it flat again.</summary>
    public void Cover(bool asleep)
    {
        if (!Over.IsAlive()) return;
        if (!restScaleKnown)
        {
            restScale = Over.Transform.LocalScale;
            restScaleKnown = true;
        }
        if (asleep)
        {
            var round = Player.Existing?.FatBlend ?? 0f;
            Over.Transform.LocalScale = restScale with { Y = restScale.Y * (1f + FatGrowth * round) };
        }
        Over.SetActive(asleep);
    }
}
