using Quorvel.Activities;

namespace Quorvel.Game.Tests.Rooms;

/// <summary>Room services that record what the rooms asked, with the sleep tutorial done or not as a test sets it.</summary>
internal sealed class FakeRoomServices : DefaultRoomServices
{
    public readonly List<string> Calls = [];
    public bool SleepTutorialDone = true;
    public bool Running { get; set; }

    public override bool TutorialRunning => Running;
    public override bool IsSleepTutorialCompleted => SleepTutorialDone;
    public bool SleepTutorialStarts { get; set; } = true;
    public override bool CheckAndApplySleepTutorial(bool force)
    {
        Calls.Add("sleep tutorial");
        return SleepTutorialStarts;
    }
    public override void ShakeStaminaBar() => Calls.Add("shake stamina");
}
