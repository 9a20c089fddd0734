/*
 * Turns a formula text into a list of postfix instructions once, then runs that list over a stack
 * of doubles at each evaluation. Compile checks and tokenises the text, CompileRange puts values
 * before their operators and calls itself for parentheses, and Evaluate replays the result. The
 * two halves depend on one another: each compiled range leaves exactly one value, and the greatest
 * depth counted while compiling sizes the stack at run time. A FormulaException met while
 * compiling is kept as Error and surfaces as an exception only in Evaluate.
 */
using System.Globalization;

namespace Quorvel.Body;

/// <summary>
/// A formula text compiled once into a postfix program. The program replays exactly what the evaluator's value and
/// operator stacks do, so evaluating it reads the variables and allocates nothing.
/// </summary>
public sealed class Formula
{
    private enum OpCode : byte { Number, Variable, Operator, KeepTop }

    private readonly struct Instruction
    {
        public readonly OpCode Code;
        /// <summary>
        /// The operator index for Operator, or the number of values to drop for KeepTop; the other
        /// two codes leave it 0.
        /// </summary>
        public readonly int Arg;
        public readonly double Number;
        /// <summary>
        /// Holds the variable itself, not its value, so an override or a new reader set after
        /// compiling shows at the next evaluation.
        /// </summary>
        public readonly FormulaVariable? Read;

        public Instruction(OpCode code, int arg = 0, double number = 0, FormulaVariable? read = null)
        {
            Code = code;
            Arg = arg;
            Number = number;
            Read = read;
        }
    }

    private readonly Instruction[] _program;
    private readonly int _maxDepth;

    /// <summary>The formula text as given.</summary>
    public string Text { get; }

    /// <summary>Why the text cannot be evaluated; null for a sound formula.</summary>
    public string? Error { get; }

    /// <summary>Whether the text evaluates.</summary>
    public bool IsValid => Error == null;

    private Formula(string text, Instruction[] program, int maxDepth, string? error)
    {
        Text = text;
        _program = program;
        _maxDepth = maxDepth;
        Error = error;
    }

    /// <summary>The value with the variables' current values; throws <see cref="FormulaException"/> for an invalid text.</summary>
    public double Evaluate()
    {
        if (Error != null) throw new FormulaException(Error);
        // Programs up to 64 values deep run on the call stack; a deeper one gets an array of its
        // exact depth.
        Span<double> stack = _maxDepth <= 64 ? stackalloc double[64] : new double[_maxDepth];
        var depth = 0;
        foreach (ref readonly var step in _program.AsSpan())
        {
            switch (step.Code)
            {
                case OpCode.Number:
                    stack[depth++] = step.Number;
                    break;
                case OpCode.Variable:
                    stack[depth++] = step.Read!.Value;
                    break;
                case OpCode.Operator:
                    // The right operand was pushed last, so it comes off first; the result then
                    // overwrites the left operand's slot.
                    var right = stack[--depth];
                    var left = stack[depth - 1];
                    stack[depth - 1] = StringToFormula.Apply(step.Arg, left, right);
                    break;
                case OpCode.KeepTop:
                    // Moves the top value down over the Arg values beneath it: with 2, 3 on the
                    // stack and Arg 1, slot 0 becomes 3 and depth falls to 1.
                    stack[depth - 1 - step.Arg] = stack[depth - 1];
                    depth -= step.Arg;
                    break;
            }
        }
        return stack[depth - 1];
    }

    /// <summary>Tokenises and compiles a text; the result carries the error instead of throwing.</summary>
    internal static Formula Compile(string text, FormulaVariables variables)
    {
        var program = new List<Instruction>();
        var maxDepth = 0;
        try
        {
            StringToFormula.CheckLength(text);
            var tokens = StringToFormula.Tokenize(text);
            // Nesting is checked before CompileRange, which recurses once per parenthesis level.
            StringToFormula.CheckNesting(tokens);
            CompileRange(tokens, 0, tokens.Count, variables, program, 0, ref maxDepth);
            return new Formula(text, program.ToArray(), maxDepth, null);
        }
        catch (FormulaException e)
        {
            // Instructions compiled before the failure are dropped; Evaluate tests Error first and
            // so does not run the empty program.
            return new Formula(text, Array.Empty<Instruction>(), 0, e.Message);
        }
    }

    // Compiles tokens [start, end) as one evaluation whose values sit above baseDepth; it leaves one value.
    private static void CompileRange(List<string> tokens, int start, int end, FormulaVariables variables,
        List<Instruction> program, int baseDepth, ref int maxDepth)
    {
        var operators = new Stack<int>();
        // Counts only this range's values, so an operator inside parentheses cannot consume a
        // value pushed outside them.
        var depth = 0;
        for (var i = start; i < end; i++)
        {
            var token = tokens[i];
            if (token == "(")
            {
                var close = StringToFormula.MatchingParenthesis(tokens, i, end);
                CompileRange(tokens, i + 1, close, variables, program, baseDepth + depth, ref maxDepth);
                depth++;
                // The loop's own increment then steps past the closing parenthesis, so a ")" that
                // the loop does meet has no partner.
                i = close;
                continue;
            }
            if (token == ")") throw new FormulaException(StringToFormula.MismatchedParentheses);
            var op = StringToFormula.OperatorIndex(token);
            // A waiting operator is emitted first only if its index is strictly higher, so higher
            // indices bind tighter. Equal ones stay stacked and group from the right: a, b, c
            // joined twice by one operator become a b c op op.
            if (op >= 0)
            {
                while (operators.Count > 0 && op < operators.Peek()) ApplyTop(operators, program, ref depth);
                operators.Push(op);
                continue;
            }
            program.Add(Operand(token, variables));
            depth++;
            // Only a pushed operand can raise the peak, since operators and KeepTop shrink the
            // stack; baseDepth adds the values that enclosing ranges already hold.
            maxDepth = Math.Max(maxDepth, baseDepth + depth);
        }
        while (operators.Count > 0) ApplyTop(operators, program, ref depth);
        if (depth == 0) throw new FormulaException(StringToFormula.EmptyStack);
        // Operands left without an operator between them reduce to the last one: "2 3" ends at
        // depth 2 and emits KeepTop 1, leaving 3.
        if (depth > 1) program.Add(new Instruction(OpCode.KeepTop, depth - 1));
    }

    private static void ApplyTop(Stack<int> operators, List<Instruction> program, ref int depth)
    {
        var op = operators.Pop();
        // An operator needs two values from its own range, so a leading operator with a single
        // operand is rejected here.
        if (depth < 2) throw new FormulaException(StringToFormula.EmptyStack);
        program.Add(new Instruction(OpCode.Operator, op));
        depth--;
    }

    private static Instruction Operand(string token, FormulaVariables variables)
    {
        // One ASCII letter makes a token a variable name, so exponent forms such as 1e5 are not
        // read as numbers.
        if (!HasLetter(token))
        {
            if (!double.TryParse(token, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                    CultureInfo.InvariantCulture, out var number))
                throw new FormulaException($"Input string '{token}' was not in a correct format.");
            return new Instruction(OpCode.Number, number: number);
        }
        var pieces = token.Split(StringToFormula.Separator, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2) throw new FormulaException($"Variable '{token}' names no property.");
        // Only the first two non-empty pieces form the name, and further ones are ignored; the
        // registry lookup is case-sensitive.
        var name = pieces[0] + "." + pieces[1];
        if (!variables.TryGet(name, out var read)) throw new FormulaException($"Unknown variable '{name}'.");
        return new Instruction(OpCode.Variable, read: read);
    }

    private static bool HasLetter(string token)
    {
        foreach (var c in token)
            if (c is >= 'a' and <= 'z' or >= 'A' and <= 'Z') return true;
        return false;
    }
}
