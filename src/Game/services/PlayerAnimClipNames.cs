namespace Quorvel.Services;

/// <summary>
/// The animator clip names the sound catalogue waits for, as the character's animator calls those clips; a name
/// not listed is the animator's own name already.
/// </summary>
public static class PlayerAnimClipNames
{
    private static readonly Dictionary<string, string[]> ours = new(StringComparer.Ordinal)
    {
        ["not_eat"] = ["RefuseFood"],
        ["body_build_normal"] = ["BodyBuilder"],
        ["body_build_fat"] = ["BodyBuilder"],
        ["idle_tired"] = ["IdleTired"],
        ["idle_very_tired"] = ["IdleVeryTired"],
        ["sit_tired_normal"] = ["SitTired", "SitTiredIdle"],
        ["eat_cheat_meal_normal"] = ["CheatMealLoop"],
        ["eat_cheat_meal_fat"] = ["CheatMealLoop"],
        ["farting"] = ["Toot"],
        ["hungry_normal"] = ["Hungry"],
        ["pushups"] = ["Pushups"],
        ["funny_faces_fat"] = ["FunnyFaces"],
        ["scratch_head"] = ["ScratchHead"],
        ["soldier"] = ["Soldier"],
        ["robot"] = ["Robot"],
        ["strech"] = ["Stretch"],
        ["touch_left_up"] = ["TouchLeftUp"],
        ["touch_center_up"] = ["TouchCenterUp"],
        ["touch_right_up"] = ["TouchRightUp"],
        ["touch_left_down"] = ["TouchLeftDown"],
        ["touch_center_down"] = ["TouchCenterDown"],
        ["touch_right_down"] = ["TouchRightDown"],
    };

    /// <summary>The animator's clip names for catalogue names, in order and each once.</summary>
    public static string[] Resolve(params string[] names)
    {
        var result = new List<string>(names.Length);
        foreach (var name in names)
            foreach (var clip in ours.TryGetValue(name, out var mapped) ? mapped : [name])
                if (!result.Contains(clip)) result.Add(clip);
        return [.. result];
    }
}
