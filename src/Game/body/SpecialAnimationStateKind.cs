namespace Quorvel.Body;

/// <summary>The game states that matter to the special idle animations.</summary>
public enum SpecialAnimationStateKind
{
    /// <summary>Any other state (the kitchen hand-over, the start-up, an activity other than eating).</summary>
    Other = 0,
    /// <summary>The bedroom.</summary>
    Bedroom = 1,
    /// <summary>The gym.</summary>
    Gym = 2,
    /// <summary>Eating and drinking.</summary>
    EatAndDrink = 3,
    /// <summary>Yoga.</summary>
    Yoga = 4,
}
