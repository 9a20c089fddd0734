using Quorvel.Platform.Engine;

namespace Quorvel.Popups;

/// <summary>The sounds the popups ask for, by resource path, at full volume, not looped, without a fade-in.</summary>
public static class PopupSounds
{
    private static bool toldMissing;

    /// <summary>Plays an interface sound, which stays audible while an advertisement mutes the rest.</summary>
    public static void PlayUI(string path) => NotBuiltYet("PlayUI", path);

    /// <summary>Plays a game sound.</summary>
    public static void PlayFX(string path) => NotBuiltYet("PlayFX", path);

    private static void NotBuiltYet(string operation, string path)
    {
        if (toldMissing) return;
        toldMissing = true;
        Log.Info("[PopupSounds] {0} is not built yet ({1})", operation, path);
    }
}
