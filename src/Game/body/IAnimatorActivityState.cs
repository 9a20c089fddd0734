using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>An activity game state as the character's animator calls it back.</summary>
public interface IAnimatorActivityState
{
    /// <summary>True for a state directly built on the activity base, whose inner state the animator may set.</summary>
    bool AcceptsActivityState { get; }

    /// <summary>True for the activity whose prop is the plain activity prop (sleep): the animator may switch the game state from it.</summary>
    bool AcceptsGameStateChange { get; }

    /// <summary>Sets the activity's inner state (a <c>GameStateActivity.State</c> number).</summary>
    void SetState(int state);

    /// <summary>Hands over the prop that the animator loaded for the activity (its object carries the tag "ActivityProp").</summary>
    void SetProp(SceneObject prop);
}
