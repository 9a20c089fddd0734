namespace Quorvel.Platform.Engine;

/// <summary>Draws a frame of the world; the window host sets one, headless runs have none.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the world as it stands after the late steps.</summary>
    void Render(World world);
}
