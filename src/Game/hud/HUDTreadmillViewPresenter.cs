using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.HUD;

/// <summary>
/// The treadmill HUD: a speed meter whose arrow shows the character's speed and whose green band shows the target
/// speeds, both in percent of the top speed; during the how-to both sweep on their own.
/// </summary>
public sealed class HUDTreadmillViewPresenter : HUDGymActivitiesViewPresenter
{
    private const float SweepStepSeconds = 0.05f;
    private readonly WaitForSeconds arrowWait = new(SweepStepSeconds);
    private readonly WaitForSeconds bandWait = new(SweepStepSeconds);
    private Routine? arrowSweep, bandSweep;

    /// <summary>The meter (what a tutorial arrow points at).</summary>
    public SceneObject? MeterBackground { get; set; }

    /// <summary>The speed arrow.</summary>
    public UISprite? ArrowIndicator { get; set; }

    /// <summary>The target band, pivoted at its left edge.</summary>
    public UISprite? RangeIndicator { get; set; }

    /// <summary>Half the meter's length in pixels.</summary>
    public int indicatorRange { get; set; } = 250;

    /// <summary>Kept for templates; nothing reads it.</summary>
    public int minRange { get; set; }

    /// <summary>Kept for templates; nothing reads it.</summary>
    public int maxRange { get; set; }

    /// <summary>True while the how-to sweeps run.</summary>
    public bool IsSweeping => arrowSweep is { IsDone: false } || bandSweep is { IsDone: false };

    /// <summary>Places the arrow at a speed in percent (0 at the meter's left end, 100 at its right).</summary>
    public void SetIndicator(float amount) => PlaceAt(ArrowIndicator, amount);

    /// <summary>Places the band's left edge at a speed in percent.</summary>
    public void SetRangePosition(float amount) => PlaceAt(RangeIndicator, amount);

    /// <summary>Sets the band's width, in percent, by the same mapping as the positions.</summary>
    public void SetRangeWidth(float range)
    {
        if (RangeIndicator is null) return;
        RangeIndicator.Width = (int)ToMeter(range);
    }

    /// <summary>Starts (true) or stops (false) the how-to sweeps of the arrow and the band.</summary>
    public void SetTutorial(bool active)
    {
        StopRoutine(arrowSweep);
        StopRoutine(bandSweep);
        arrowSweep = bandSweep = null;
        if (!active || IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        arrowSweep = StartRoutine(ArrowSweep());
        bandSweep = StartRoutine(BandSweep());
    }

    private float ToMeter(float amount) => MathUtils.Map(amount, 0f, 100f, 0f, 2f * indicatorRange);

    private void PlaceAt(UISprite? sprite, float amount)
    {
        if (sprite is null) return;
        var position = sprite.Transform.LocalPosition;
        sprite.Transform.LocalPosition = new Vector3(ToMeter(amount), position.Y, 0f);
    }

    private IEnumerator ArrowSweep()
    {
        var v = 0;
        while (true)
        {
            while (v < 100)
            {
                yield return arrowWait;
                SetIndicator(++v);
            }
            while (v > 0)
            {
                yield return arrowWait;
                SetIndicator(--v);
            }
        }
    }

    private IEnumerator BandSweep()
    {
        var w = 20;
        while (true)
        {
            while (w < 60)
            {
                yield return bandWait;
                w++;
                SetRangeWidth(w);
                SetRangePosition(w - 20);
            }
            while (w > 20)
            {
                yield return bandWait;
                w--;
                SetRangeWidth(w);
                SetRangePosition(w - 20);
            }
        }
    }
}
