using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Harness;

/// <summary>
/// Makes the booted player one who has been through every tutorial, so tests of other screens are not held by the
/// first-session chain or the shop and sleep tutorials. The flags go in once the table has arrived and before the
/// tutorial manager reads them (a new account's login clears the store first, so they cannot be set before the start).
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
}
