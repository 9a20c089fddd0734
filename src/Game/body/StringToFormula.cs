namespace Quorvel.Body;

/// <summary>
/// Evaluates the formula texts of the configuration: decimal numbers and "Class.Property" variables joined by five
/// operators, each its own precedence rank ("-" lowest, then "+", "/", "*", "^"); equal ranks group to the right.
/// </summary>
public static class StringToFormula
{
    /// <summary>The message of an unbalanced parenthesis.</summary>
    public const string MismatchedParentheses = "Mis-matched parentheses in expression";

    /// <summary>The message of an operator that lacks an operand, or of an empty text.</summary>
    public const string EmptyStack = "Stack empty: an operator lacks an operand";

    /// <summary>The longest formula text that is parsed; configuration formulas are a few dozen characters.</summary>
    public const int MaxLength = 1024;

    /// <summary>The deepest nesting of parentheses that is parsed; each level costs the parser a stack frame.</summary>
    public const int MaxNesting = 32;

    /// <summary>The message of a text longer than <see cref="MaxLength"/>.</summary>
    public static readonly string TooLong = $"Formula text is longer than {MaxLength} characters";

    /// <summary>The message of parentheses nested deeper than <see cref="MaxNesting"/>.</summary>
    public static readonly string TooDeep = $"Parentheses nest deeper than {MaxNesting} levels";

    private static readonly string[] _operators = { "-", "+", "/", "*", "^" };
    private static readonly Func<double, double, double>[] _operations =
    {
        (l, r) => l - r,
        (l, r) => l + r,
        (l, r) => l / r,
        (l, r) => l * r,
        Math.Pow,
    };
    private static readonly string[] _separators = { "." };
    private const string Splitters = "()^*/+-";

    /// <summary>The separator of a variable's class and property.</summary>
    public static string Separator => _separators[0];

    /// <summary>The value of a formula text with the game's variables; throws <see cref="FormulaException"/> when it cannot be evaluated.</summary>
    public static double Eval(string text) => Eval(text, FormulaVariables.Game);

    /// <summary>The value of a formula text with the given variables; throws <see cref="FormulaException"/> when it cannot be evaluated.</summary>
    public static double Eval(string text, FormulaVariables variables) => variables.Parse(text).Evaluate();

    /// <summary>The value of a formula text, or false with the error when it cannot be evaluated.</summary>
    public static bool TryEval(string text, out double value, out string? error) =>
        TryEval(text, FormulaVariables.Game, out value, out error);

    /// <summary>The value of a formula text with the given variables, or false with the error.</summary>
    public static bool TryEval(string text, FormulaVariables variables, out double value, out string? error)
    {
        var formula = variables.Parse(text);
        error = formula.Error;
        value = error == null ? formula.Evaluate() : 0;
        return error == null;
    }

    /// <summary>Splits a text into "(", ")", operators and operands; a "-" first or after "(" or an operator is a sign.</summary>
    public static List<string> Tokenize(string text)
    {
        var tokens = new List<string>();
        var stripped = text.Replace(" ", string.Empty);
        var operand = new System.Text.StringBuilder();
        for (var i = 0; i < stripped.Length; i++)
        {
            var c = stripped[i];
            if (Splitters.IndexOf(c) < 0)
            {
                operand.Append(c);
                continue;
            }
            if (c == '-' && (i == 0 || IsSignPrefix(stripped[i - 1])))
            {
                operand.Append(c);
                continue;
            }
            if (operand.Length > 0)
            {
                tokens.Add(operand.ToString());
                operand.Clear();
            }
            tokens.Add(c.ToString());
        }
        if (operand.Length > 0) tokens.Add(operand.ToString());
        return tokens;
    }

    /// <summary>The precedence rank of an operator token, or −1 for any other token.</summary>
    public static int OperatorIndex(string token) => Array.IndexOf(_operators, token);

    internal static double Apply(int op, double left, double right) => _operations[op](left, right);

    // A text from title data must not be able to exhaust the stack or the frame time, whatever it holds.
    internal static void CheckLength(string text)
    {
        if (text.Length > MaxLength) throw new FormulaException(TooLong);
    }

    internal static void CheckNesting(List<string> tokens)
    {
        var depth = 0;
        foreach (var token in tokens)
        {
            if (token == "(" && ++depth > MaxNesting) throw new FormulaException(TooDeep);
            if (token == ")") depth--;
        }
    }

    // The index of the ")" that closes the "(" at open, searching before end.
    internal static int MatchingParenthesis(List<string> tokens, int open, int end)
    {
        var depth = 1;
        for (var i = open + 1; i < end; i++)
        {
            if (tokens[i] == "(") depth++;
            else if (tokens[i] == ")" && --depth == 0) return i;
        }
        throw new FormulaException(MismatchedParentheses);
    }

    private static bool IsSignPrefix(char previous) => previous == '(' || "-+/*^".IndexOf(previous) >= 0;
}
