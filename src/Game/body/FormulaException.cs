namespace Quorvel.Body;

/// <summary>A formula text that cannot be evaluated: unbalanced parentheses, a bad number, an unknown variable or a missing operand.</summary>
public sealed class FormulaException : Exception
{
    /// <summary>Creates the error with its message.</summary>
    public FormulaException(string message) : base(message) { }
}
