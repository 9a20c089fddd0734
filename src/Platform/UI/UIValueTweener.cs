using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>A toolkit tween between two values of one type; subclasses write the value for an eased progress.</summary>
public abstract class UIValueTweener<T> : UITweener where T : struct
{
    /// <summary>Start value.</summary>
    public T From { get; set; }

    /// <summary>End value.</summary>
    public T To { get; set; }

    /// <summary>Gets or adds a tween of type TTween on the object and starts it from a value towards a target.</summary>
    protected static TTween Begin<TTween>(SceneObject target, float duration, T from, T to)
        where TTween : UIValueTweener<T>, new()
    {
        var t = Prepare<TTween>(target, duration);
        t.From = from;
        t.To = to;
        return Launch(t);
    }
}
