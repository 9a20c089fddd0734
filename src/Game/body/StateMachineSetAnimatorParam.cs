using System.Globalization;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>Sets an animator parameter at a chosen position of the state's loop (0: on entering, 1: on leaving).</summary>
public sealed class StateMachineSetAnimatorParam : StateMachineBehaviour
{
    /// <summary>Kinds of parameter.</summary>
    public enum ParameterType
    {
        /// <summary>A whole number.</summary>
        Integer = 0,
        /// <summary>A decimal number.</summary>
        Float = 1,
        /// <summary>A trigger (the value is not read).</summary>
        Trigger = 2,
    }

    /// <summary>Position in the state's loop, 0 to 1.</summary>
    public float time;

    /// <summary>The parameter's name.</summary>
    public string ParamName = string.Empty;

    /// <summary>The value as text, read in the invariant culture.</summary>
    public string ParamValue = string.Empty;

    /// <summary>The parameter's kind.</summary>
    public ParameterType ParamType;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (MathEx.Approximately(time, 0f)) Apply(animator);
    }

    /// <inheritdoc />
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = stateInfo.NormalizedTime % 1f;
        if (p >= time) Apply(animator);
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (MathEx.Approximately(time, 1f)) Apply(animator);
    }

    /// <summary>Sets the parameter now; a value that does not read as a number is logged and not set.</summary>
    public void Apply(Animator animator)
    {
        switch (ParamType)
        {
            case ParameterType.Integer:
                if (int.TryParse(ParamValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) animator.SetInteger(ParamName, i);
                else Log.Error("[StateMachineSetAnimatorParam] {0} is not a whole number for {1}", ParamValue, ParamName);
                break;
            case ParameterType.Float:
                if (float.TryParse(ParamValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) animator.SetFloat(ParamName, f);
                else Log.Error("[StateMachineSetAnimatorParam] {0} is not a number for {1}", ParamValue, ParamName);
                break;
            case ParameterType.Trigger:
                animator.SetTrigger(ParamName);
                break;
        }
    }
}
