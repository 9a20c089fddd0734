namespace Quorvel.Platform.Animation;

/// <summary>Where each curve of a clip writes in an animator's pose (-1 for a target the animator lacks).</summary>
internal sealed class AnimatorClipBinding
{
    public AnimatorClipBinding(int[] rotations, int[] positions, int[] shapes)
    {
        Rotations = rotations;
        Positions = positions;
        Shapes = shapes;
    }

    public int[] Rotations { get; }
    public int[] Positions { get; }
    public int[] Shapes { get; }
}
