/*
 * Checks the list presenter that keeps enabled and disabled children in two containers of a scroll
 * view. Tests build a list and some items on a UIStage, move the items between the containers, and
 * read back order, position, active state and events. Relayout has to be called before positions
 * or scroll ends are checked, since adding a child is separate from placing it. One further test
 * covers how showing and hiding the list carries over to its children.
 */
using System.Numerics;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class ScrollListTests
{
    /// <summary>
    /// Puts the presenter on the scroll view's own object, so the list and its ScrollView share one
    /// object. The view is 400 wide, the figure behind the positions checked later.
    /// </summary>
    private static ScrollListViewPresenter List(UIStage stage, UIScrollMovement movement = UIScrollMovement.Horizontal) =>
        stage.Build("List", (b, _) =>
        {
            var view = b.ScrollView("Items", 400, 200, movement, 3);
            return view.SceneObject.AddComponent<ScrollListViewPresenter>();
        });

    /// <summary>
    /// The Y of 7 and Z of 3 are markers: a relayout that wrote to an axis other than the scroll
    /// axis would erase them.
    /// </summary>
    private static BaseViewPresenter Item(UIStage stage, string name, float w = 100f) => stage.Build(name, (b, root) =>
    {
        root.AddComponent<UIWidget>().Size = new Vector2(w, 80f);
        root.Transform.LocalPosition = new Vector3(0f, 7f, 3f);
        return root.AddComponent<BaseViewPresenter>();
    });

    [Fact]
    public void TheListMakesItsContainersOnItsOwnLayer()
    {
        using var stage = new UIStage();
        var list = List(stage);
        Assert.Equal("Container", list.Container!.Name);
        Assert.Equal("DisabledContainer", list.DisabledContainer!.Name);
        Assert.Same(list.Transform, list.Container.Transform.Parent);
        Assert.Equal(list.SceneObject.Layer, list.DisabledContainer.Layer);
        Assert.NotNull(list.ScrollView);
    }

    [Fact]
    public void AddingRefusesTheListItselfAndRepeatsAndRelayoutPlacesAlongTheScrollAxisOnly()
    {
        using var stage = new UIStage();
        var list = List(stage);
        var added = new List<string>();
        list.ViewPresenterAdded += (_, e) => added.Add(e.Presenter.Name);
        var a = Item(stage, "a");
        Assert.True(list.AddChild(a));
        // Refused adds return false and must raise no event either, which is why "a" appears once
        // in the recorded names.
        Assert.False(list.AddChild(a));
        Assert.False(list.AddChild(list));
        list.AddChilds([Item(stage, "b"), Item(stage, "c")]);
        list.Relayout();
        // Items 100 wide have centres 150 apart, leaving gaps of 50. The first spans 0 to 100 and
        // the last 300 to 400, the width of the view.
        Assert.Equal([50f, 200f, 350f], list.ChildViews.Select(c => c.Transform.LocalPosition.X));
        Assert.All(list.ChildViews, c => Assert.Equal(new Vector2(7f, 3f), new Vector2(c.Transform.LocalPosition.Y, c.Transform.LocalPosition.Z)));
        Assert.All(list.ChildViews, c => Assert.NotNull(c.GetComponent<UIDragScrollView>()));
        Assert.Equal(["a", "b", "c"], added);
    }

    [Fact]
    public void DisablingAndEnablingMoveAChildToTheEndOfTheOtherListAndSwitchIt()
    {
        using var stage = new UIStage();
        var list = List(stage);
        BaseViewPresenter a = Item(stage, "a"), b = Item(stage, "b");
        list.AddChilds([a, b]);
        // False because the child is already enabled; a result of true means that it changed
        // lists.
        Assert.False(list.EnableChild(a));
        Assert.True(list.DisableChild(a));
        Assert.False(list.DisableChild(a));
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(list.DisabledContainer!.Transform, a.Transform.Parent);
        Assert.True(list.EnableChild(a));
        // Coming back puts the child at the end, so "a" now follows "b". DisableAll and EnableAll
        // then carry this order over unchanged.
        Assert.Equal([b, a], list.GetEnabledChildren());
        Assert.True(a.SceneObject.ActiveSelf);
        list.DisableAll();
        Assert.Equal([b, a], list.GetDisabledChildren());
        list.EnableAll();
        Assert.Equal([b, a], list.GetEnabledChildren());
    }

    [Fact]
    public void ClearRemovesEnabledChildrenThenDisabledOnesEachFromItsEnd()
    {
        using var stage = new UIStage();
        var list = List(stage);
        foreach (var n in new[] { "e1", "e2", "e3" }) list.AddChild(Item(stage, n));
        foreach (var n in new[] { "d1", "d2" }) list.AddChildDisabled(Item(stage, n));
        var removed = new List<string>();
        list.ViewPresenterRemoved += (_, e) => removed.Add(e.Presenter.Name);
        list.Clear();
        // Each list is emptied from its last child to its first, the enabled ones before the
        // disabled ones, and each removal raises an event.
        Assert.Equal(["e3", "e2", "e1", "d2", "d1"], removed);
        Assert.Empty(list.GetEnabledChildren());
        Assert.Empty(list.GetDisabledChildren());
    }

    [Fact]
    public void TheEndTestsAreFalseForAnEmptyListAndFollowTheClip()
    {
        using var stage = new UIStage();
        var list = List(stage);
        Assert.False(list.isNearToMaxHorizontalScroll(true));
        Assert.False(list.isNearToMaxHorizontalScroll(false));
        // Six items of 100 exceed the 400-wide view, so the content cannot touch both ends at
        // once. The flag picks the end to test, and just one of them may report true.
        for (var i = 0; i < 6; i++) list.AddChild(Item(stage, "i" + i));
        list.Relayout();
        Assert.True(list.isNearToMaxHorizontalScroll(false));
        Assert.False(list.isNearToMaxHorizontalScroll(true));
    }

    [Fact]
    public void ShowingTheListShowsItsChildrenAfterItself()
    {
        using var stage = new UIStage();
        var list = List(stage);
        var a = Item(stage, "a");
        list.AddChild(a);
        var done = false;
        list.Show(() => done = true);
        // No frame has run yet: the child waits for the list's own transition and is shown within
        // the following 30 frames. Hiding has no such delay, as the child reads hidden straight
        // after the call.
        Assert.True(a.IsHidden);
        stage.Step(30);
        Assert.True(done);
        Assert.Equal(BaseViewPresenter.EViewState.Shown, list.ViewState);
        Assert.True(a.IsShown);
        list.Hide();
        Assert.True(a.IsHidden);
    }

    /// <summary>
    /// Refusing null at construction lets the event handlers above read e.Presenter.Name without a
    /// check.
    /// </summary>
    [Fact]
    public void EventArgumentsRefuseAMissingPresenter() =>
        Assert.Equal("presenter", Assert.Throws<ArgumentNullException>(() => new ChildViewModifiedEventArgs(null!)).ParamName);
}
