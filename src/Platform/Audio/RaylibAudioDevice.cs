using System.Runtime.InteropServices;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Raylib_cs;

namespace Quorvel.Platform.Audio;

/// <summary>
/// The sound card through Raylib: short clips are decoded once and played through sound aliases, streamed clips
/// (music) through music streams read from memory kept alive until the device closes.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<AudioClip, (nint Data, int Size)> streams = [];
    private readonly List<IAudioVoice> voices = [];
    private bool disposed;

    private RaylibAudioDevice() { }

    /// <inheritdoc />
    public bool IsAudible => !disposed;

    /// <summary>
    /// Opens the sound card on a worker thread and waits at most a timeout; null (logged) when there is no device or
    /// it does not answer in time, so a broken sound set-up never stops the game.
    /// </summary>
    public static RaylibAudioDevice? TryOpen(TimeSpan timeout)
    {
        var gate = new object();
        var done = false;
        var abandoned = false;
        var ready = false;
        var thread = new Thread(() =>
        {
            var ok = false;
            try
            {
                RaylibTraceLog.Install();
                // Without a sound card the library warns on its own; the line below says it once, in the game's log.
                using (RaylibLog.Quiet()) Raylib.InitAudioDevice();
                ok = Raylib.IsAudioDeviceReady();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException or BadImageFormatException)
            {
                Log.Error("[RaylibAudioDevice] Audio could not start: {0}", e.Message);
            }
            lock (gate)
            {
                done = true;
                ready = ok;
                if (abandoned && ok) Raylib.CloseAudioDevice();
                Monitor.PulseAll(gate);
            }
        })
        { IsBackground = true, Name = "Audio start" };
        thread.Start();
        lock (gate)
        {
            if (!done) Monitor.Wait(gate, timeout);
            if (!done)
            {
                abandoned = true;
                Log.Warning("[RaylibAudioDevice] Audio did not start within {0} s; playing silently", timeout.TotalSeconds);
                return null;
            }
        }
        if (!ready)
        {
            // A machine without a sound card (a server, Xvfb) is a normal place to run: the game goes on silently.
            Log.Info("[RaylibAudioDevice] No audio device; playing silently");
            return null;
        }
        return new RaylibAudioDevice();
    }

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        IAudioVoice voice = clip.Streamed ? new StreamVoice(this, clip) : new SoundVoice(this, Raylib.LoadSoundAlias(SoundOf(clip)));
        voices.Add(voice);
        return voice;
    }

    /// <summary>Releases every sound and stream and closes the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var v in voices) v.Dispose();
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        foreach (var (data, _) in streams.Values) NativeMemory.Free((void*)data);
        streams.Clear();
        Raylib.CloseAudioDevice();
    }

    // A voice let go on its own leaves the list; the device's own close walks the list and keeps it whole.
    private void Forget(IAudioVoice voice)
    {
        if (!disposed) voices.Remove(voice);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Write(clip));
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = s;
        return s;
    }

    private Music MusicOf(AudioClip clip)
    {
        if (!streams.TryGetValue(clip, out var mem))
        {
            var bytes = WavFile.Write(clip);
            var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            mem = ((nint)data, bytes.Length);
            streams[clip] = mem;
        }
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return Raylib.LoadMusicStreamFromMemory(type, (byte*)mem.Data, mem.Size);
    }

    private sealed class SoundVoice(RaylibAudioDevice device, Sound sound) : IAudioVoice
    {
        private bool loop;
        private bool wanted;
        private float position;
        private bool disposed;

        public bool IsPlaying => wanted;

        public float Position => position;

        public void Play(bool loop)
        {
            if (disposed) return;
            this.loop = loop;
            wanted = true;
            position = 0f;
            Raylib.PlaySound(sound);
        }

        public void Stop()
        {
            wanted = false;
            if (!disposed) Raylib.StopSound(sound);
        }

        public void SetVolume(float volume)
        {
            if (!disposed) Raylib.SetSoundVolume(sound, volume);
        }

        public void Tick(float seconds)
        {
            if (!wanted || disposed) return;
            position += seconds;
            if (Raylib.IsSoundPlaying(sound)) return;
            if (loop)
            {
                position = 0f;
                Raylib.PlaySound(sound);
            }
            else wanted = false;
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            device.Forget(this);
        }
    }

    private sealed class StreamVoice : IAudioVoice
    {
        private readonly RaylibAudioDevice device;
        private Music music;
        private bool wanted;
        private bool disposed;

        public StreamVoice(RaylibAudioDevice device, AudioClip clip)
        {
            this.device = device;
            music = device.MusicOf(clip);
        }

        public bool IsPlaying => wanted;

        public float Position => disposed ? 0f : Raylib.GetMusicTimePlayed(music);

        public void Play(bool loop)
        {
            if (disposed) return;
            music.Looping = loop;
            wanted = true;
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }

        public void Stop()
        {
            wanted = false;
            if (!disposed) Raylib.StopMusicStream(music);
        }

        public void SetVolume(float volume)
        {
            if (!disposed) Raylib.SetMusicVolume(music, volume);
        }

        public void Tick(float seconds)
        {
            if (!wanted || disposed) return;
            Raylib.UpdateMusicStream(music);
            if (!Raylib.IsMusicStreamPlaying(music)) wanted = false;
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            device.Forget(this);
        }
    }
}
