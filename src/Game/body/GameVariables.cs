using Quorvel.Core;

namespace Quorvel.Body;

/// <summary>
/// Builds the registry of the game's formula variables: the time measures, the unit conversions, and whether the
/// character sleeps (1 or 0), through which a stat's rate and restore formulas refill it in bed.
/// </summary>
internal static class GameVariables
{
    /// <summary>A registry with every variable the title-data formulas may name.</summary>
    public static FormulaVariables Create()
    {
        var variables = new FormulaVariables();
        variables.Register("Timers.DeltaTime", static () => Timers.DeltaTime);
        variables.Register("Timers.ElapsedSuspendTime", static () => Timers.ElapsedSuspendTime);
        variables.Register("Timers.ElapsedFoodTime", static () => Timers.ElapsedFoodTime);
        variables.Register("Timers.ElapsedRestTime", static () => Timers.ElapsedRestTime);
        variables.Register("Timers.ElapsedAloneTime", static () => Timers.ElapsedAloneTime);
        variables.Register("Timers.TimePlayed", static () => Timers.TimePlayed);
        variables.Register("FitnessManager.FatKiloPerPoint", static () => FitnessManager.FatKiloPerPoint);
        variables.Register("FitnessManager.MuscleKiloPerPoint", static () => FitnessManager.MuscleKiloPerPoint);
        variables.Register("FitnessManager.ThinKiloPerPoint", static () => FitnessManager.ThinKiloPerPoint);
        variables.Register("PlayerManager.IsSleeping", static () => PlayerManager.Existing?.IsSleeping == true ? 1 : 0);
        return variables;
    }
}
