namespace Quorvel.Economy;

/// <summary>Holds the rule environment in use: the game's own unless a test sets another.</summary>
public static class RuleEnvironment
{
    private static IRuleEnvironment? current;

    /// <summary>The environment in use; setting null goes back to the game's own.</summary>
    public static IRuleEnvironment Current
    {
        get => current ??= new GameRuleEnvironment();
        set => current = value;
    }
}
