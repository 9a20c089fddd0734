using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;

namespace Quorvel.Content;

/// <summary>
/// Registers every sound of the game under its resource path ("FX/..." effects, "Music/..." themes); each is
/// synthesised the first time it is loaded.
/// </summary>
public static class SoundContent
{
    /// <summary>Every sound path with its recipe: the character's, the interface's and the two themes.</summary>
    public static IEnumerable<(string Path, Func<string, AudioClip> Make)> All() =>
        CharacterSounds.All().Concat(InterfaceSounds.All()).Concat(MusicThemes.All());

    /// <summary>Registers every sound in a world.</summary>
    public static void Register(World world)
    {
        var audio = AudioSystem.Of(world);
        foreach (var (path, make) in All()) audio.Register(path, () => make(path));
    }
}
