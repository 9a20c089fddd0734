namespace Quorvel.Platform.Animation;

/// <summary>Playback of one layer: the state playing, the state faded to, their normalised times and the fade.</summary>
internal sealed class AnimatorLayerState
{
    public int Current = -1;
    public float CurrentTime;
    public float CurrentPrevTime;
    public bool CurrentFirst;
    public int Next = -1;
    public float NextTime;
    public float NextPrevTime;
    public bool NextFirst;
    public float FadeElapsed;
    public float FadeDuration;
    public float Weight;
    public int PendingPlay = -1;
    public float PendingPlayTime;

    /// <summary>Share of the next state in the pose, 0 to 1.</summary>
    public float FadeShare => Next < 0 ? 0f : FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);
}
