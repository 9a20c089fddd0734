using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;
using Quorvel.Content;

namespace Quorvel.Services;

/// <summary>
/// All the game's audio: the two looping themes with their cross-fade, effect and interface sounds by resource path,
/// the sounds of the character's animation events, and the mute of everything but interface sounds while an ad
/// plays. Every sound plays on a pooled <see cref="Sound"/>, so a caller gets a handle it may stop.
/// </summary>
public sealed class SoundManager : ComponentSingleton<SoundManager>, ManagerInterface
{
    /// <summary>The music themes.</summary>
    public enum Music
    {
        /// <summary>The soft theme of the rooms.</summary>
        Main = 0,
        /// <summary>The bouncy theme of the gym games.</summary>
        Box = 1,
    }

    /// <summary>How many sound objects the pool adds whenever it runs dry.</summary>
    public const int PoolGrowth = 5;

    /// <summary>Seconds of the cross-fade between themes.</summary>
    public const float MusicFade = 0.8f;

    /// <summary>Seconds of the fade that cuts an animation-event sound.</summary>
    public const float EventSoundCut = 0.1f;

    private static readonly string[] musicClips = [SoundPaths.QuorvelMainTheme, SoundPaths.BoxMusic];
    private static readonly int[] animLayers = [0, 3];

    // A tracked sound is the play it started, not whatever plays on its pooled object later.
    private readonly record struct TrackedSound(Sound Sound, int Play)
    {
        public bool IsCurrent => Sound.IsPlaying && Sound.PlayCount == Play;
    }

    /// <summary>The sound object template: an audio source and a <see cref="Sound"/>.</summary>
    public Template soundPrefab = new("Sound", o =>
    {
        o.AddComponent<AudioSource>();
        o.AddComponent<Sound>();
    });

    private readonly List<SceneObject> freePool = [];
    private readonly List<SceneObject> usedPool = [];
    private readonly Dictionary<string, SoundByPlayerAnimEvent> soundsByEvent = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TrackedSound> playingSoundsByEvent = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<AnimatorClipInfo> clipInfos = new(8);
    private Action<Sound>? recycle;
    private Sound? playingMusic;
    private int playingMusicPlay;
    private Animator? playerAnimator;
    private bool muteExceptUI;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>The mute of everything but interface sounds (an ad shows): applied at once to every sound playing.</summary>
    public bool MuteAllExceptUI
    {
        get => muteExceptUI;
        set
        {
            muteExceptUI = value;
            for (var i = 0; i < usedPool.Count; i++)
                if (SoundOf(usedPool[i]) is { IsUI: false } sound) sound.Mute(value);
        }
    }

    /// <summary>The current theme's sound, or null.</summary>
    public Sound? PlayingMusic => playingMusic is { } music && music.PlayCount == playingMusicPlay ? music : null;

    /// <summary>Sound objects made so far, free or in use.</summary>
    public int PoolSize => freePool.Count + usedPool.Count;

    /// <summary>Sound objects in use.</summary>
    public int UsedCount => usedPool.Count;

    /// <inheritdoc />
    public bool Ready() => true;

    /// <summary>Fills the pool, loads every effect clip once and builds the animation-event catalogue.</summary>
    public void Initialize()
    {
        if (freePool.Count + usedPool.Count == 0) Grow();
        foreach (var path in World.Resources.Paths)
            if (path.StartsWith(SoundPaths.EffectsFolder, StringComparison.Ordinal)) World.Resources.Load<AudioClip>(path);
        SoundEventCatalogue.Fill(this);
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Plays a game sound by its path (one of <see cref="SoundPaths"/>); it is silent while an ad mutes the game.</summary>
    public Sound PlayFX(string path, float volume = 1f, bool loop = false, float fadeIn = 0f) =>
        InternalPlay(LoadClip(path), volume, loop, fadeIn, Sound.Type.FX);

    /// <summary>Plays an interface sound by its path (one of <see cref="SoundPaths"/>); it stays audible while an ad mutes the game.</summary>
    public Sound PlayUI(string path, float volume = 1f, bool loop = false, float fadeIn = 0f) =>
        InternalPlay(LoadClip(path), volume, loop, fadeIn, Sound.Type.UI);

    /// <summary>Plays a theme, looped with a fade-in while the one before fades out; nothing when it plays already.</summary>
    public void PlayMusic(Music theme)
    {
        var path = musicClips[(int)theme];
        if (PlayingMusic is { IsPlaying: true, Clip: { } playing } && playing.Name == path) return;
        StopMusic();
        Log.Info("[SoundManager] Playing the music {0}", path);
        playingMusic = InternalPlay(LoadClip(path), 1f, true, MusicFade, Sound.Type.Music);
        playingMusicPlay = playingMusic.PlayCount;
    }

    /// <summary>Fades the current theme out and forgets it; nothing when none plays.</summary>
    public void StopMusic()
    {
        PlayingMusic?.Stop(MusicFade);
        playingMusic = null;
    }

    /// <summary>
    /// The sound of one of the character's animation events, or null: only events of the catalogue sound, every
    /// steps-th one, while one of their animator clips plays, and never on top of their own last sound unless it may
    /// be cut.
    /// </summary>
    public Sound? PlaySoundByPlayerAnimEvent(string eventName)
    {
        if (!soundsByEvent.TryGetValue(eventName, out var entry)) return null;
        entry.stepsCounter++;
        if (entry.stepsCounter % entry.steps != 0) return null;
        if (entry.anims is { } anims && !IsAnyPlaying(anims, requireFirstFound: true)) return null;
        if (playingSoundsByEvent.TryGetValue(eventName, out var tracked) && tracked.IsCurrent)
        {
            if (!entry.stoppableOnPlay) return null;
            tracked.Sound.Stop(EventSoundCut);
        }
        string path;
        if (entry.fatClip is not null && (Player.Existing?.FatBlend ?? 0f) >= 0.7f) path = entry.fatClip;
        else path = entry.clips[entry.playCounter++ % entry.clips.Length];
        var sound = InternalPlay(LoadClip(path), entry.volume, false, 0f, Sound.Type.FX);
        playingSoundsByEvent[eventName] = new TrackedSound(sound, sound.PlayCount);
        return sound;
    }

    /// <summary>Adds an animation event's sound; a second entry for the same event is ignored.</summary>
    public void AddSoundByEvent(string eventName, SoundByPlayerAnimEvent entry) => soundsByEvent.TryAdd(eventName, entry);

    /// <summary>Gives an event the clip it plays while the character is fat.</summary>
    public void SetFatClip(string eventName, string path)
    {
        if (soundsByEvent.TryGetValue(eventName, out var entry)) entry.fatClip = path;
        else Log.Info("[SoundManager] Error! {0} event does not exist", eventName);
    }

    /// <summary>Every sound path of the animation-event catalogue, fat clips included.</summary>
    public IEnumerable<string> EventSoundPaths()
    {
        foreach (var entry in soundsByEvent.Values)
        {
            foreach (var clip in entry.clips) yield return clip;
            if (entry.fatClip is not null) yield return entry.fatClip;
        }
    }

    /// <summary>The catalogue entry of an event, or null.</summary>
    public SoundByPlayerAnimEvent? EventSound(string eventName) => soundsByEvent.GetValueOrDefault(eventName);

    /// <summary>Takes a pooled object and plays a clip on it; the object returns to the pool when the sound ends.</summary>
    public Sound InternalPlay(AudioClip? clip, float volume, bool loop, float fadeIn, Sound.Type type)
    {
        var sound = SoundOf(SpawnSound(clip))!;
        recycle ??= RecycleSound;
        sound.Play(clip, recycle, volume, loop, fadeIn, type);
        return sound;
    }

    /// <summary>Drops tracked event sounds that ended, and ends those whose animation no longer plays.</summary>
    protected override void Update()
    {
        if (playingSoundsByEvent.Count == 0) return;
        foreach (var (eventName, tracked) in playingSoundsByEvent)
        {
            if (!tracked.IsCurrent)
            {
                playingSoundsByEvent.Remove(eventName);
                continue;
            }
            if (soundsByEvent[eventName].anims is not { } anims || IsAnyPlaying(anims, requireFirstFound: false)) continue;
            tracked.Sound.Stop(EventSoundCut);
            playingSoundsByEvent.Remove(eventName);
        }
    }

    private SceneObject SpawnSound(AudioClip? clip)
    {
        if (freePool.Count == 0) Grow();
        // An object that last played this clip keeps its voice, so replaying a sound makes nothing new.
        var index = 0;
        for (var i = 0; i < freePool.Count; i++)
            if (clip is not null && freePool[i].GetComponent<AudioSource>()?.Clip == clip)
            {
                index = i;
                break;
            }
        var sound = freePool[index];
        freePool.RemoveAt(index);
        sound.SetActive(true);
        usedPool.Add(sound);
        return sound;
    }

    private void RecycleSound(Sound sound)
    {
        var obj = sound.SceneObject;
        obj.SetActive(false);
        if (usedPool.Remove(obj)) freePool.Add(obj);
    }

    private void Grow()
    {
        for (var i = 0; i < PoolGrowth; i++)
        {
            var obj = World.Instantiate(soundPrefab, Transform);
            obj.SetActive(false);
            freePool.Add(obj);
        }
    }

    private AudioClip? LoadClip(string path)
    {
        var resources = World.Resources;
        if (resources.Exists(path)) return resources.Load<AudioClip>(path);
        if (reportedMissing.Add(path)) Log.Error("[SoundManager] No sound at '{0}': it plays nothing", path);
        return null;
    }

    // The first of the names found on layers 0 and 3 decides (at play); any of them with weight will do (tracking).
    private bool IsAnyPlaying(string[] anims, bool requireFirstFound)
    {
        if (playerAnimator.IsDead()) playerAnimator = Player.Existing?.animator;
        if (playerAnimator.IsDead()) return false;
        for (var a = 0; a < anims.Length; a++)
            for (var l = 0; l < animLayers.Length; l++)
            {
                playerAnimator.GetCurrentClips(animLayers[l], clipInfos);
                for (var c = 0; c < clipInfos.Count; c++)
                {
                    if (clipInfos[c].Clip.Name != anims[a]) continue;
                    if (clipInfos[c].Weight > 0.01f) return true;
                    if (requireFirstFound) return false;
                }
            }
        return false;
    }

    private static Sound? SoundOf(SceneObject obj) => obj.GetComponent<Sound>();
}
