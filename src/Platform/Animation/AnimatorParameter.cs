namespace Quorvel.Platform.Animation;

/// <summary>A named parameter of a controller with its default value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    /// <summary>The id code of the name (<see cref="Animator.StringToHash"/>).</summary>
    public int Id { get; } = Animator.StringToHash(Name);
}
