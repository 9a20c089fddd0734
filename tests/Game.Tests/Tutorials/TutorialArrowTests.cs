/*
 * Plays the tutorials in a real game and judges the geometry of each arrow shown on the way. The
 * theory hands TutorialPlayer an inspection callback and runs the game until the expected number
 * of arrows has been measured. For each one Check brings the arrow and its element into the UI
 * root's space and returns a failure text or null. ElementOf picks what the arrow should point at,
 * and OtherButtons what it must not rest on. Failures are gathered, so one run reports them
 * together.
 */
using System.Numerics;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;
using Kind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Tutorials;

/// <summary>
/// Every tutorial arrow of the shipped table, played through by the real buttons at two window sizes: the arrow's
/// line runs through the centre of the element its step talks about, its tip touches that element, and its body
/// rests on no other button.
/// </summary>
public class TutorialArrowTests
{
    // Half the arrow picture's length (its tip to its middle), in UI units.
    private const float TipReach = 40f;

    /// <summary>
    /// The flag chooses the route: true plays the shop tutorial on to the sleep step, false the
    /// first session on to the jump rope.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 1000, false)]
    [InlineData(540, 960, true)]
    [InlineData(900, 1000, true)]
    public void Each_arrow_points_at_the_centre_of_its_element(int width, int height, bool shop)
    {
        using var t = new TutorialGame(screen: (width, height));
        var player = t.Game.World.CreateObject("TutorialPlayer").AddComponent<TutorialPlayer>();
        t.Game.World.DontDestroyOnLoad(player.SceneObject);
        player.ToTheShop = shop;
        var measured = new List<int>();
        var failures = new List<string>();
        // The callback has to be in place before RunUntil below starts the steps that call it.
        player.Inspect = (step, view) =>
        {
            // Tired by the meal's end, so the sleep tutorial and its arrow follow the shop's.
            if (step.TutorialId == TutorialManager.TutorialStepInventoryFoodButton) t.SetShare(Kind.STAMINA, 0.1f);
            // The stamina change above stands before this return, so it takes effect whether or
            // not that step has an arrow.
            if (!step.HasArrow) return;
            measured.Add(step.TutorialId);
            if (Check(t, step, view) is { } failure) failures.Add(failure);
        };
        int[] expected = shop
            ? [TutorialManager.TutorialStepShopButton, TutorialManager.TutorialStepShopInfoFoodButton, TutorialManager.TutorialStepShopBuyFoodButton,
                TutorialManager.TutorialStepShopExitButton, TutorialManager.TutorialStepKitchenGameState, TutorialManager.TutorialStepInventoryFoodButton,
                TutorialManager.TutorialStepSleepGameState]
            : [2, 3, 4, 5, 6, TutorialManager.TutorialGameState, TutorialManager.TutorialStepGymGameState, TutorialManager.TutorialStepJumpRopeGameState];
        // The run ends as soon as the count is reached, so a missing arrow uses up the limit and
        // the message lists those that were measured.
        Assert.True(t.Game.RunUntil(() => measured.Count == expected.Length, 9000), "arrows measured: " + string.Join(",", measured));
        // Compares the order as well as the ids.
        Assert.Equal(expected, measured);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// Gives null for a good arrow, else a text for the first rule it breaks.
    /// </summary>
    private static string? Check(TutorialGame t, TutorialDataModel step, HUDTutorialViewPresenter view)
    {
        var id = step.TutorialId;
        if (view.ButtonObject is not { } target || view.TutorialArrow is not { IsVisible: true } arrow) return $"{id}: no arrow on screen";
        var root = UIRoot.Find(t.Game.World)!.Transform;
        var element = RectOf(root, ElementOf(t, id, target));
        var centre = Local(root, arrow.Transform.Position);
        // The tip is the arrow's own point (0, -40), so the arrow's rotation and scale carry over
        // into the measured direction.
        var tip = Local(root, arrow.Transform.TransformPoint(new Vector3(0f, -TipReach, 0f)));
        var along = Vector2.Normalize(tip - centre);
        var toElement = (element.Min + element.Max) / 2f - centre;
        // The cross product with a unit vector is the distance of the element's centre from the
        // arrow's line. With along (0, -1) and toElement (3, -100) it gives 3, inside the limit of
        // 6.
        var offLine = MathF.Abs(toElement.X * along.Y - toElement.Y * along.X);
        var where = $"{id} at {t.Game.World.Input.ScreenWidth}x{t.Game.World.Input.ScreenHeight}: arrow {centre} tip {tip}, element {element.Min}..{element.Max}";
        // The distance alone would accept an arrow turned backwards, since a line runs both ways;
        // a positive dot product puts the element ahead of the tip's direction.
        if (Vector2.Dot(toElement, along) <= 0f) return where + ": points away";
        if (offLine > 6f) return where + $": line passes {offLine:0} from the centre";
        if (!Inside(element, tip, 16f)) return where + ": the tip does not reach the element";
        if (Inside(element, centre, 0f)) return where + ": the arrow covers its element";
        foreach (var other in OtherButtons(t.Game.World, target, arrow.SceneObject))
            if (Inside(RectOf(root, [other]), centre, 0f)) return where + ": rests on " + other.SceneObject.Name;
        return null;
    }

    // What each step's text talks about; by default the element the arrow hangs on.
    private static IReadOnlyList<UIWidget> ElementOf(TutorialGame t, int id, SceneObject target)
    {
        var bars = t.Gui.HUDStatsBarsViewController!.HUDBarsPresenter!;
        return id switch
        {
            2 => [bars.XpRadialProgressBar!.RadialSprite!],
            3 => [Widget(target.Transform.Parent!.SceneObject), bars.WeightLabel!],
            6 => [Widget(target.Transform.Parent!.SceneObject)],
            TutorialManager.TutorialStepShopBuyFoodButton => [Widget(TutorialPlayer.FirstFoodCard(t.Gui).ItemCoinsButton!.SceneObject)],
            TutorialManager.TutorialStepInventoryFoodButton =>
                [Widget(t.Gui.PopupInventoryViewController!.RowsOf(EInventoryState.Food).Single(r => r.ItemId == TutorialPlayer.Apple).ItemCoinsButton!.SceneObject)],
            _ => [Widget(target)],
        };
    }

    // Buttons in sight other than the element and the tutorial's own: those of the target's popup when it lies in one
    // (the popup covers the HUDs), else those of the HUDs.
    private static IEnumerable<UIWidget> OtherButtons(World world, SceneObject target, SceneObject arrow)
    {
        // Null when the target lies in no popup; the reference comparison below then keeps just
        // the buttons that are in no popup either.
        var popup = target.GetComponentInParent<PopupViewPresenter>();
        foreach (var button in world.FindComponents<UIButton>())
        {
            if (!button.SceneObject.ActiveInHierarchy || button.GetComponent<UIWidget>() is not { } widget || widget.FinalAlpha < 0.5f) continue;
            var t = button.Transform;
            // Buttons holding the target or lying inside it count as part of the element, and the
            // arrow's own children move with it.
            if (t.IsChildOf(target.Transform) || target.Transform.IsChildOf(t) || t.IsChildOf(arrow.Transform)) continue;
            if (button.GetComponentInParent<HUDTutorialViewPresenter>() is not null) continue;
            if (!ReferenceEquals(button.GetComponentInParent<PopupViewPresenter>(), popup)) continue;
            yield return widget;
        }
    }

    private static UIWidget Widget(SceneObject o) => o.GetComponent<UIWidget>() ?? throw new InvalidOperationException(o.Name + " has no widget");

    private static Vector2 Local(Transform root, Vector3 world)
    {
        var l = root.InverseTransformPoint(world);
        return new(l.X, l.Y);
    }

    /// <summary>
    /// Smallest rectangle around the widgets in root space; the list must not be empty, or the
    /// starting extremes come back inverted.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) RectOf(Transform root, IReadOnlyList<UIWidget> widgets)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in widgets)
        {
            var (a, b) = w.WorldRect;
            var la = Local(root, new Vector3(a, 0f));
            var lb = Local(root, new Vector3(b, 0f));
            // Both corners go into the minimum and the maximum, because the change of space may
            // swap which one is lower.
            min = Vector2.Min(min, Vector2.Min(la, lb));
            max = Vector2.Max(max, Vector2.Max(la, lb));
        }
        return (min, max);
    }

    /// <summary>
    /// Edges count as inside, and the margin widens each side: with x from 0 to 100 and a margin of
    /// 16, -16 passes and -17 does not.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) r, Vector2 p, float margin) =>
        p.X >= r.Min.X - margin && p.X <= r.Max.X + margin && p.Y >= r.Min.Y - margin && p.Y <= r.Max.Y + margin;
}
