using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.TestKit;

/// <summary>
/// A one-off step of a look test: waits in the running game until its moment has come, then acts once (opens the
/// popup, taps the button) so that the picture shows it over its room. It survives scene loads.
/// </summary>
internal sealed class LookStepper : Component
{
    private Func<bool> ready = static () => true;
    private Action then = static () => { };
    private bool done;

    /// <summary>Runs <paramref name="then"/> once, in the first frame in which <paramref name="ready"/> holds.</summary>
    public static void When(World world, Func<bool> ready, Action then)
    {
        var stepper = world.CreateObject("LookStepper").AddComponent<LookStepper>();
        world.DontDestroyOnLoad(stepper.SceneObject);
        stepper.ready = ready;
        stepper.then = then;
    }

    /// <summary>
    /// Runs <paramref name="then"/> once the scene has loaded, the colour fade has gone and <paramref name="settle"/>
    /// more seconds have passed.
    /// </summary>
    public static void InRoom(World world, string scene, double settle, Action then)
    {
        var since = -1.0;
        When(world, () =>
        {
            if (!world.Scenes.IsLoaded(scene) || (GUIManager.Existing?.HUDFadeInOutViewController?.IsShown ?? false)) return false;
            if (since < 0) since = world.Clock.UnscaledTime;
            return world.Clock.UnscaledTime > since + settle;
        }, then);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (done || !ready()) return;
        done = true;
        then();
    }
}
