/*
 * Counts time in place of sound: a voice keeps only its clip's length, and ticks move its position
 * and end a one-shot, which AudioSource notices through IsPlaying.
 */
namespace Quorvel.Platform.Audio;

/// <summary>The device of machines without sound: voices keep their state and timing, and nothing is heard.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <inheritdoc />
    public bool IsAudible => false;

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(clip.Length);

    /// <inheritdoc />
    public void Dispose() { }

    private sealed class Voice(float length) : IAudioVoice
    {
        private bool loop;

        public bool IsPlaying { get; private set; }

        public float Position { get; private set; }

        public void Play(bool loop)
        {
            this.loop = loop;
            Position = 0f;
            IsPlaying = true;
        }

        /// <summary>
        /// Leaves Position where it stood; only Play rewinds it.
        /// </summary>
        public void Stop() => IsPlaying = false;

        public void SetVolume(float volume) { }

        public void Tick(float seconds)
        {
            if (!IsPlaying) return;
            Position += seconds;
            if (Position < length) return;
            // The remainder keeps the overshoot: with length 2, position 2.5 becomes 0.5. An empty
            // clip ends even when looping, since a remainder by zero is NaN.
            if (loop && length > 0f) Position %= length;
            else
            {
                Position = length;
                IsPlaying = false;
            }
        }

        public void Dispose() => IsPlaying = false;
    }
}
