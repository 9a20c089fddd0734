namespace Quorvel.Platform.Rendering;

/// <summary>
/// Custom drawing of a camera (the UI cameras): a component on the camera's object that implements it is called
/// instead of the 3D pass, in the camera's depth order.
/// </summary>
public interface ICameraPass
{
    /// <summary>Draws what the camera sees.</summary>
    void Draw(Camera camera);
}
