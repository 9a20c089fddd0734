using System.Collections.Concurrent;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>
/// Registers every sound of the game under its resource path (<see cref="SoundPaths"/>: effects and music themes). The sounds are
/// synthesised once per process, on worker threads from the first registration on, so by the time the game asks
/// for them (the effects at start-up, the main theme in the bedroom) they are ready; asking early simply waits.
/// </summary>
public static class SoundContent
{
    private static readonly Lazy<Dictionary<string, Func<string, AudioClip>>> recipes = new(() => All().ToDictionary(r => r.Path, r => r.Make, StringComparer.Ordinal));
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new(StringComparer.Ordinal);
    private static readonly object warmLock = new();
    private static bool warming;

    /// <summary>Every sound path with its recipe: the character's, the interface's and the two themes.</summary>
    public static IEnumerable<(string Path, Func<string, AudioClip> Make)> All() =>
        CharacterSounds.All().Concat(InterfaceSounds.All()).Concat(MusicThemes.All());

    /// <summary>Registers every sound in a world and starts making them in the background.</summary>
    public static void Register(World world)
    {
        var audio = AudioSystem.Of(world);
        foreach (var path in recipes.Value.Keys) audio.Register(path, () => Clip(path));
        WarmUp();
    }

    /// <summary>The made clip of a path (made now, or waited for when a worker is making it); clips are shared, never changed.</summary>
    public static AudioClip Clip(string path) =>
        made.GetOrAdd(path, p => new Lazy<AudioClip>(() => recipes.Value[p](p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // The effects on one worker, the themes (main first) on another.
    private static void WarmUp()
    {
        lock (warmLock)
        {
            if (warming) return;
            warming = true;
        }
        var paths = recipes.Value.Keys.ToArray();
        Task.Run(() => MakeEach(paths.Where(p => p.StartsWith(SoundPaths.EffectsFolder, StringComparison.Ordinal))));
        Task.Run(() => MakeEach(paths.Where(p => !p.StartsWith(SoundPaths.EffectsFolder, StringComparison.Ordinal)).OrderBy(p => p == SoundPaths.QuorvelMainTheme ? 0 : 1)));
    }

    private static void MakeEach(IEnumerable<string> paths)
    {
        // A recipe that fails is reported when the game loads that sound; the others still get made.
        foreach (var path in paths)
        {
            try { Clip(path); }
            catch (Exception) { }
        }
    }
}
