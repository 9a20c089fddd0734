namespace Quorvel.Economy;

public sealed partial class Rule
{
    /// <summary>How a rule compares its counter (left) with its target (right), by the numbers in rule texts.</summary>
    public enum Operation
    {
        /// <summary>counter &lt; target.</summary>
        less = 0,
        /// <summary>counter ≤ target.</summary>
        lessEqual = 1,
        /// <summary>counter = target, exactly.</summary>
        equal = 2,
        /// <summary>counter ≥ target.</summary>
        greaterEqual = 3,
        /// <summary>counter &gt; target.</summary>
        greater = 4,
    }
}
