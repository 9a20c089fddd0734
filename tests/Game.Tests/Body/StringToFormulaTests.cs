/*
 * Pins how formula text is read, calculated and refused. The tests hand text to
 * StringToFormula.Eval with variables registered by name, and Fails sends the same text through
 * TryEval too, so the throwing and the reporting entry point have to agree. Values are registered
 * as delegates, which lets one test change a value between two evaluations of the same text. Other
 * tests look at the tokens alone, at the limits on length and nesting, and at the memory used by
 * repeated evaluation.
 */
using Quorvel.Body;

namespace Quorvel.Game.Tests.Body;

public class StringToFormulaTests
{
    private static FormulaVariables Variables()
    {
        var variables = new FormulaVariables();
        variables.Register("Timers.DeltaTime", static () => 0.02);
        variables.Register("Timers.ElapsedSuspendTime", static () => 3600);
        variables.Register("FitnessManager.FatKiloPerPoint", static () => 0.5);
        return variables;
    }

    /// <summary>
    /// Operators of equal rank group from the right, unlike usual arithmetic: 6-2-1 is 6-(2-1) = 5,
    /// 10/5/2 is 10/(5/2) = 4, and 3600/60*0.5 is 3600/(60*0.5) = 120. Formulas rely on this order,
    /// so left grouping would change their results. A number directly before a parenthesis is not
    /// multiplied: 2(3) gives 3. Name parts after the second one have no effect, so
    /// Timers.DeltaTime.x*100 is 0.02*100 = 2.
    /// </summary>
    [Theory]
    [InlineData("Timers.DeltaTime*-0.5", -0.01)]
    [InlineData("0.5*Timers.ElapsedSuspendTime/60", 30)]
    [InlineData("Timers.ElapsedSuspendTime/60*0.5", 120)]
    [InlineData("100*FitnessManager.FatKiloPerPoint+70", 120)]
    [InlineData("8/2*2", 2)]
    [InlineData("2*3/4", 1.5)]
    [InlineData("10/5/2", 4)]
    [InlineData("2^3^2", 512)]
    [InlineData("1+2*3^2", 19)]
    [InlineData("2*(3+4)", 14)]
    [InlineData("5-3", 2)]
    [InlineData("6-2-1", 5)]
    [InlineData("5-3+1", 1)]
    [InlineData("10-2*3", 4)]
    [InlineData("-2", -2)]
    [InlineData("2^-1", 0.5)]
    [InlineData("5--3", 8)]
    [InlineData("(-3)", -3)]
    [InlineData("3*(2)-1", 5)]
    [InlineData("2 * ( 3 + 4 )", 14)]
    [InlineData("2(3)", 3)]
    [InlineData("(2(3))+1", 4)]
    [InlineData("((1+1)*(2+2))^0.5", 2.8284271247461903)]
    [InlineData("Timers.DeltaTime.x*100", 2)]
    [InlineData(".5*4", 2)]
    public void Evaluates(string text, double expected)
    {
        Assert.Equal(expected, StringToFormula.Eval(text, Variables()), 9);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void NumbersReadTheSameInEveryCulture(string culture)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // The current culture outlives this method on the thread, so the finally block must put
        // the old one back or later tests would inherit it.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        try
        {
            Assert.Equal(-0.01, StringToFormula.Eval("Timers.DeltaTime*-0.5", Variables()), 9);
            Assert.Equal(1.25, StringToFormula.Eval("0.5+0.75", Variables()), 9);
            // A comma is refused even in cultures that write decimals with it, so 1,5 is neither
            // 1.5 nor 15.
            Assert.Throws<FormulaException>(() => StringToFormula.Eval("1,5", Variables()));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("1/0", double.PositiveInfinity)]
    [InlineData("0/0", double.NaN)]
    [InlineData("-1/0", double.NegativeInfinity)]
    public void DivisionByZeroIsNoError(string text, double expected)
    {
        // Compared without a precision, because infinities and NaN have to match as they are;
        // xUnit counts NaN as equal to NaN.
        Assert.Equal(expected, StringToFormula.Eval(text, Variables()));
    }

    /// <summary>
    /// A minus before a name becomes part of that name, so -Timers.DeltaTime is looked up as an
    /// unregistered variable. Exponents are not numbers here: 1e-3 ends up as a name without a dot.
    /// Program.Main shows that a name resolves through registration, not through the types of the
    /// program.
    /// </summary>
    [Theory]
    [InlineData("(1+2", StringToFormula.MismatchedParentheses)]
    [InlineData("1+2)", StringToFormula.MismatchedParentheses)]
    [InlineData("1.2.3", "format")]
    [InlineData("-Timers.DeltaTime", "Unknown variable")]
    [InlineData("2*-(1)", StringToFormula.EmptyStack)]
    [InlineData("1e-3", "names no property")]
    [InlineData("()", StringToFormula.EmptyStack)]
    [InlineData("", StringToFormula.EmptyStack)]
    [InlineData("1+", StringToFormula.EmptyStack)]
    [InlineData("*2", StringToFormula.EmptyStack)]
    [InlineData("Timers", "names no property")]
    [InlineData("Timers.Missing", "Unknown variable")]
    [InlineData("Program.Main", "Unknown variable")]
    public void Fails(string text, string messagePart)
    {
        var error = Assert.Throws<FormulaException>(() => StringToFormula.Eval(text, Variables()));
        Assert.Contains(messagePart, error.Message);
        // TryEval must turn the exception into false, a value of 0 and the very message that Eval
        // throws.
        Assert.False(StringToFormula.TryEval(text, Variables(), out var value, out var reason));
        Assert.Equal(0, value);
        Assert.Equal(error.Message, reason);
    }

    /// <summary>
    /// The first text breaks both limits and must report the length, so length is checked before
    /// nesting. The third holds a pending sum at each of its 40 levels. The last has no
    /// parentheses: MaxLength ones joined by plus signs make 2*MaxLength-1 characters.
    /// </summary>
    public static TheoryData<string, string> OversizedTexts => new()
    {
        { new string('(', 100_000) + "1" + new string(')', 100_000), StringToFormula.TooLong },
        { new string('(', StringToFormula.MaxNesting + 1) + "1" + new string(')', StringToFormula.MaxNesting + 1), StringToFormula.TooDeep },
        { string.Concat(Enumerable.Repeat("(1+", 40)) + "1" + new string(')', 40), StringToFormula.TooDeep },
        { string.Join("+", Enumerable.Repeat("1", StringToFormula.MaxLength)), StringToFormula.TooLong },
    };

    [Theory]
    [MemberData(nameof(OversizedTexts))]
    public void TextsTooLongOrTooDeeplyNestedAreRefusedAsParseFailures(string text, string message)
    {
        Assert.False(StringToFormula.TryEval(text, Variables(), out _, out var reason));
        Assert.Equal(message, reason);
    }

    [Fact]
    public void NestingUpToTheLimitStillEvaluates()
    {
        // Exactly MaxNesting parentheses are still accepted, and the trailing *3 shows that
        // evaluation carries on correctly after they close: 2*3 = 6.
        var deepest = new string('(', StringToFormula.MaxNesting) + "2" + new string(')', StringToFormula.MaxNesting) + "*3";
        Assert.Equal(6, StringToFormula.Eval(deepest, Variables()));
    }

    /// <summary>
    /// A minus belongs to the number at the start of the text or after an operator; after a number
    /// or a closing parenthesis it is an operator. So 5--3 splits into 5, - and -3.
    /// </summary>
    [Theory]
    [InlineData("Timers.DeltaTime*-0.5", new[] { "Timers.DeltaTime", "*", "-0.5" })]
    [InlineData("5--3", new[] { "5", "-", "-3" })]
    [InlineData("3*(2)-1", new[] { "3", "*", "(", "2", ")", "-", "1" })]
    [InlineData("-2", new[] { "-2" })]
    public void Tokenizes(string text, string[] expected)
    {
        Assert.Equal(expected, StringToFormula.Tokenize(text));
    }

    [Fact]
    public void VariablesAreReadAtEachEvaluation()
    {
        var time = 1.0;
        var variables = new FormulaVariables();
        variables.Register("Timers.DeltaTime", () => time);
        Assert.Equal(2, StringToFormula.Eval("Timers.DeltaTime*2", variables));
        time = 5;
        // Same text, new value: whatever is kept from the first evaluation must not include the
        // value of the variable.
        Assert.Equal(10, StringToFormula.Eval("Timers.DeltaTime*2", variables));
    }

    [Fact]
    public void CachedEvaluationAllocatesNothing()
    {
        var variables = Variables();
        const string text = "Timers.DeltaTime*-0.5+(2^3^2/8)";
        // The first evaluation may allocate while it prepares the text, so it happens before the
        // count starts.
        StringToFormula.Eval(text, variables);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = 0.0;
        for (var i = 0; i < 1000; i++) sum += StringToFormula.Eval(text, variables);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0, sum);
    }

    [Fact]
    public void GameRegistryResolvesTheUnitConversions()
    {
        Assert.True(FormulaVariables.Game.Contains("FitnessManager.FatKiloPerPoint"));
        Assert.True(FormulaVariables.Game.Contains("FitnessManager.ThinKiloPerPoint"));
        Assert.True(FormulaVariables.Game.Contains("Timers.ElapsedSuspendTime"));
        Assert.True(FormulaVariables.Game.Contains("Timers.TimePlayed"));
    }
}
