/*
 * Sets up a world with one character and gives tests direct access to its player, animator and
 * stats. A test changes BodyStats, calls Run to let frames pass, then reads the animator through
 * Base or Layer. The constructor makes the world current before it registers content and creates
 * the character, so with two rigs alive the later one is current. Disposing the rig disposes its
 * world.
 */
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Character;

/// <summary>A headless world with the shipped character in it, its body stats set by the test.</summary>
internal sealed class CharacterRig : IDisposable
{
    public sealed class Stats : IPlayerBodyStats
    {
        public bool IsReady { get; set; } = true;
        public float Fat { get; set; }
        public float Muscle { get; set; }
        public float Thin { get; set; }
        public bool HasStamina { get; set; } = true;
        public float Stamina { get; set; } = 100;
        public float StaminaMax { get; set; } = 100;
    }

    public CharacterRig()
    {
        World = new World();
        World.MakeCurrent();
        CharacterContent.Register(World);
        Object = World.Resources.Instantiate(PlayerTemplate.Path)!;
        Player = Object.GetComponent<Player>()!;
        // BodyStats has a property initializer, which runs before the constructor body, so it is
        // already set here.
        Player.Stats = BodyStats;
        Animator = Player.animator!;
    }

    public World World { get; }
    public SceneObject Object { get; }
    public Player Player { get; }
    public Animator Animator { get; }
    public Stats BodyStats { get; } = new();

    public void Run(float seconds)
    {
        // Time becomes whole frames of 1/60 second: 0.1 gives 6 steps. Rounding keeps a product
        // just below a whole number from losing a frame.
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) World.Step(1 / 60f);
    }

    public AnimatorStateInfo Base => Animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer);

    public AnimatorStateInfo Layer(string name) => Animator.GetCurrentStateInfo(Animator.GetLayerIndex(name));

    public void Dispose() => World.Dispose();
}
