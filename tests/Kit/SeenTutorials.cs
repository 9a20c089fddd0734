using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.TestKit;

/// <summary>
/// Makes the booted player one who has been through every tutorial, so tests and benchmarks of other screens are not
/// held by the first-session chain or the shop and sleep tutorials. The flags go in once the table has arrived and
/// before the tutorial manager reads them (a new account's login clears the store first, so they cannot be set before
/// the start).
/// </summary>
internal static class SeenTutorials
{
    /// <summary>Stores the completion flag of every tutorial of the table; false while the table has not arrived.</summary>
    public static bool TryStore(World world)
    {
        if (world.FindComponent<TutorialManager>() is not { ready: true } tutorials) return false;
        if (world.FindComponent<UserDataManager>() is not { } users) return false;
        foreach (var tutorial in tutorials.itemList)
            if (tutorial.ETutorialType != TutorialDataModel.EnumTutorialType.TutorialStep)
                users.SetTutorial(TutorialManager.FlagOf(tutorial.TutorialId), true);
        return true;
    }

    /// <summary>
    /// The table can arrive in the very frame the managers are set up, before the flags could go in; then the flags are
    /// stored now and the tutorial manager reads them again, so every boot meets the same player.
    /// </summary>
    public static void StoreAndReadAgain(World world)
    {
        if (world.FindComponent<TutorialManager>() is not { } tutorials) return;
        foreach (var tutorial in tutorials.itemList)
        {
            if (tutorial.ETutorialType == TutorialDataModel.EnumTutorialType.TutorialStep || tutorials.IsTutorialCompleted(tutorial.TutorialId)) continue;
            TryStore(world);
            tutorials.Initialize();
            return;
        }
    }
}
