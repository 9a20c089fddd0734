namespace Quorvel.Services;

/// <summary>
/// The sound of one animation event of the character: its clips taken in turn (or a fat clip while the character is
/// fat), the animator clips it waits for, whether a new event cuts the last sound, its volume and how many events
/// make one sound.
/// </summary>
public sealed class SoundByPlayerAnimEvent
{
    /// <summary>Makes an entry; <paramref name="anims"/> are animator clip names (null: plays whatever the body does).</summary>
    public SoundByPlayerAnimEvent(string[] clips, string[]? anims, bool stoppableOnPlay, float volume, int steps)
    {
        this.clips = clips;
        this.anims = anims;
        this.stoppableOnPlay = stoppableOnPlay;
        this.volume = volume;
        this.steps = Math.Max(1, steps);
    }

    /// <summary>Sound paths used in turn.</summary>
    public readonly string[] clips;

    /// <summary>Sound path used instead while the character is fat, or null.</summary>
    public string? fatClip;

    /// <summary>Animator clip names: the sound plays only while one of them plays; null for none.</summary>
    public readonly string[]? anims;

    /// <summary>Whether a new event cuts the previous sound of this event (else the new event is silent).</summary>
    public readonly bool stoppableOnPlay;

    /// <summary>Volume, 0 to 1.</summary>
    public readonly float volume;

    /// <summary>Only every steps-th event sounds.</summary>
    public readonly int steps;

    /// <summary>Events received so far.</summary>
    public int stepsCounter;

    /// <summary>Clips taken from <see cref="clips"/> so far.</summary>
    public int playCounter;
}
