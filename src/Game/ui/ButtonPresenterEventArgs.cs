using System.Numerics;

namespace Quorvel.UI;

/// <summary>What a button presenter's events carry: where the pointer was.</summary>
public sealed class ButtonPresenterEventArgs(Vector3 mousePosition) : EventArgs
{
    /// <summary>The pointer's screen position in pixels at the moment of the callback (z = 0).</summary>
    public Vector3 MousePosition { get; } = mousePosition;
}
