namespace Quorvel.Content;

/// <summary>Gives the UI toolkit the game's font and sprites; the boot does it, and so does any tool or test that draws the game's UI without it.</summary>
public static class GameArt
{
    /// <summary>Installs the game's font and sprites (once is enough; again does no harm).</summary>
    public static void Install()
    {
        GameFonts.Install();
        GameSprites.Install();
        HUDSprites.Install();
        TutorialSprites.Install();
        HUDRoomSprites.Install();
    }
}
