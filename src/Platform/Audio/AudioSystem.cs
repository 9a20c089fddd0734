using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Audio;

/// <summary>
/// The world's audio: the device (the null device until <see cref="StartDevice"/> finds a sound card), clips by
/// resource path made by recipes or read from shipped WAV files, a pool of sound sources, and the effects and UI
/// groups with their volume and mute.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IDisposable
{
    private readonly World world;
    private readonly SteppedList<AudioSource> sources = new();
    private readonly Stack<AudioSource> free = new();
    private readonly float[] groupVolume = [1f, 1f];
    private readonly bool[] groupMuted = new bool[2];
    private SceneObject? poolRoot;

    private AudioSystem(World world) => this.world = world;

    /// <summary>The world's audio, added on first use (with the null device).</summary>
    public static AudioSystem Of(World world)
    {
        var s = world.GetSystem<AudioSystem>();
        if (s is null)
        {
            s = new AudioSystem(world);
            world.AddSystem(s);
        }
        return s;
    }

    /// <summary>Where sound goes.</summary>
    public IAudioDevice Device { get; private set; } = new NullAudioDevice();

    /// <summary>
    /// Tries the sound card (at most a timeout, 2 s by default); keeps the null device when there is none. Sounds
    /// already playing move over to it. Returns whether sound is audible.
    /// </summary>
    public bool StartDevice(TimeSpan? timeout = null)
    {
        if (Device.IsAudible) return true;
        var device = RaylibAudioDevice.TryOpen(timeout ?? TimeSpan.FromSeconds(2));
        if (device is null) return false;
        UseDevice(device);
        return true;
    }

    /// <summary>Switches to another device; sources playing now go on there (from their start), the others on their next play.</summary>
    public void UseDevice(IAudioDevice device)
    {
        var old = Device;
        Device = device;
        // Old voices are let go while their device is still open.
        for (var i = 0; i < sources.Count; i++)
            if (sources[i] is { IsDestroyed: false } s) s.MoveToDevice(this);
        old.Dispose();
    }

    /// <summary>Registers a clip made by a recipe under a resource path; it is made on first load.</summary>
    public void Register(string path, Func<AudioClip> recipe) => world.Resources.RegisterAsset(path, () => recipe());

    /// <summary>Registers every WAV file below a folder under a path prefix (the prefix + the file's relative path without extension).</summary>
    public int RegisterWavFolder(string folder, string prefix, bool streamed = false)
    {
        if (!Directory.Exists(folder)) return 0;
        var n = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.wav", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var path = prefix + relative[..^4];
            var full = file;
            try
            {
                world.Resources.RegisterAsset(path, () => WavFile.Read(path, File.ReadAllBytes(full), streamed) ?? Silence(path));
                n++;
            }
            catch (ArgumentException e)
            {
                Log.Error("[AudioSystem] Skipped {0}: {1}", file, e.Message);
            }
        }
        return n;
    }

    /// <summary>The clip at a path, or null (logged) when none is registered there.</summary>
    public AudioClip? Clip(string path) => world.Resources.Load<AudioClip>(path);

    /// <summary>Plays a clip on a pooled source, which returns to the pool when it ends; null when the path has no clip.</summary>
    public AudioSource? Play(string path, float volume = 1f, bool loop = false, AudioGroup group = AudioGroup.Effects, float fadeIn = 0f)
    {
        var clip = Clip(path);
        return clip is null ? null : Play(clip, volume, loop, group, fadeIn);
    }

    /// <summary>Plays a clip on a pooled source.</summary>
    public AudioSource Play(AudioClip clip, float volume = 1f, bool loop = false, AudioGroup group = AudioGroup.Effects, float fadeIn = 0f)
    {
        var source = Rent();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.Group = group;
        source.Mute = false;
        if (fadeIn > 0f) source.FadeIn(fadeIn);
        else source.Play();
        return source;
    }

    /// <summary>Mutes or unmutes a group.</summary>
    public void SetGroupMuted(AudioGroup group, bool muted) => groupMuted[(int)group] = muted;

    /// <summary>Whether a group is muted.</summary>
    public bool IsGroupMuted(AudioGroup group) => groupMuted[(int)group];

    /// <summary>Sets a group's volume, 0 to 1.</summary>
    public void SetGroupVolume(AudioGroup group, float volume) => groupVolume[(int)group] = Math.Clamp(volume, 0f, 1f);

    /// <summary>A group's volume.</summary>
    public float GetGroupVolume(AudioGroup group) => groupVolume[(int)group];

    /// <summary>Sources in the pool, free or playing.</summary>
    public int PooledSources => poolRoot is null ? 0 : poolRoot.Transform.ChildCount;

    /// <inheritdoc />
    public void FrameStep(World w)
    {
        var dt = w.Clock.UnscaledDeltaTime;
        sources.BeginStep();
        try
        {
            for (var i = 0; i < sources.Count; i++)
            {
                var s = sources[i];
                if (s is null || s.IsDestroyed) continue;
                s.Tick(dt, this);
            }
        }
        finally { sources.EndStep(); }
    }

    /// <summary>Closes the device.</summary>
    public void Dispose() => Device.Dispose();

    internal void Add(AudioSource s) => sources.Add(s);

    internal void Remove(AudioSource s) => sources.Remove(s);

    private AudioSource Rent()
    {
        while (free.Count > 0)
        {
            var s = free.Pop();
            if (s.IsAlive() && !s.IsPlaying) return s;
        }
        if (poolRoot.IsDead())
        {
            poolRoot = world.CreateObject("Audio Sources");
            world.DontDestroyOnLoad(poolRoot);
        }
        var source = poolRoot.CreateChild("Sound " + poolRoot.Transform.ChildCount).AddComponent<AudioSource>();
        source.Pooled = true;
        source.Ended += s => free.Push(s);
        return source;
    }

    private static AudioClip Silence(string path) => new(path, new float[1], 22050);
}
