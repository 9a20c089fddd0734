/*
 * Checks how a tutorial's JSON entry turns into a TutorialDataModel, without starting a game.
 * Model parses a snippet, and each test reads one kind of property from the result: offsets, type,
 * steps or defaults.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Economy;

namespace Quorvel.Game.Tests.Tutorials;

public class TutorialDataTests
{
    private static TutorialDataModel Model(string json) => new((JsonObject)JsonNode.Parse(json)!);

    /// <summary>
    /// Only positions one and three count, as text or as numbers. A list of three gives zero for
    /// both axes, while an unreadable "left" zeroes x alone and keeps y at 7.
    /// </summary>
    public static TheoryData<string, Vector2> Offsets => new()
    {
        { """["x", "12", "y", "-40"]""", new Vector2(12, -40) },
        { """["x", 12, "y", -40.5]""", new Vector2(12, -40.5f) },
        { """["x", "12", "y"]""", Vector2.Zero },
        { """[]""", Vector2.Zero },
        { """["x", "left", "y", "7"]""", new Vector2(0, 7) },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void Offsets_read_entries_one_and_three_and_short_lists_as_nothing(string entries, Vector2 expected)
    {
        // With two dollar signs, double braces insert a value and single ones are plain JSON.
        var model = Model($$"""{"TutorialId": 2, "ArrowOffset": {{entries}}, "TextOffset": {{entries}}}""");
        Assert.Equal(expected, model.ArrowOffsetPosition);
        Assert.Equal(expected, model.TextOffsetPosition);
        Assert.Equal(Vector2.Zero, Model("""{"TutorialId": 2}""").ArrowOffsetPosition);
    }

    /// <summary>
    /// The whole name or alias must match: "first" is only a beginning, so it reads as NONE.
    /// </summary>
    [Theory]
    [InlineData("firstSession", TutorialDataModel.EnumTutorialType.FirstSession)]
    [InlineData("FIRSTSESSION", TutorialDataModel.EnumTutorialType.FirstSession)]
    [InlineData("first", TutorialDataModel.EnumTutorialType.NONE)]
    [InlineData("Activity", TutorialDataModel.EnumTutorialType.Activity)]
    [InlineData("tutorialStep", TutorialDataModel.EnumTutorialType.TutorialStep)]
    [InlineData("", TutorialDataModel.EnumTutorialType.NONE)]
    public void The_type_reads_by_name_or_alias_in_any_case(string type, TutorialDataModel.EnumTutorialType expected) =>
        Assert.Equal(expected, Model($$"""{"TutorialType": "{{type}}"}""").ETutorialType);

    [Fact]
    public void Steps_come_sorted_by_id_and_a_tutorial_without_steps_has_none()
    {
        var model = Model("""{"TutorialId": 8, "Steps": [{"TutorialId": 83}, {"TutorialId": 80}, {"TutorialId": 85}]}""");
        Assert.Equal([80, 83, 85], model.Steps.Select(s => s.TutorialId));
        // Two reads give the same list object, so the sorted steps are not rebuilt each time.
        Assert.Same(model.Steps, model.Steps);
        Assert.False(Model("""{"TutorialId": 1}""").HasSteps);
    }

    [Fact]
    public void Absent_keys_read_as_their_defaults()
    {
        var model = Model("""{"TutorialId": 3}""");
        // Position and delay start at 1, not at zero, so an entry that leaves them out still gets
        // usable values.
        Assert.Equal((1, 0, 1f, false, false, ""), (model.TooltipYPosition, model.TapContinueYPosition, model.StartDelay, model.NormalCamera, model.HasArrow, model.EndEventCondition));
        Assert.Empty(model.Stats);
    }
}
