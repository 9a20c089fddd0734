using Quorvel.Platform.Engine;

namespace Quorvel.Core;

public sealed partial class GameStateManager
{
    /// <summary>Base of every game state: a plain object the machine begins, steps each frame and ends.</summary>
    public abstract class GameState
    {
        /// <summary>Set by whoever creates the state; the bedroom runs it when it begins.</summary>
        public Action? BeginCallback;

        /// <summary>The state becomes current.</summary>
        public abstract void Begin();

        /// <summary>A requested scene has finished loading.</summary>
        public virtual void LevelLoaded() { }

        /// <summary>One step per frame while current.</summary>
        public abstract void Update();

        /// <summary>The state is being replaced.</summary>
        public abstract void End();

        /// <summary>An animation event of the character.</summary>
        public virtual void OnAnimationEvent(SceneObject sender, string eventName) { }

        /// <summary>The state's class name, as the log shows it.</summary>
        public override string ToString() => GetType().Name;
    }
}
