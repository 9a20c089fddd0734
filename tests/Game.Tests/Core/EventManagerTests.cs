/*
 * Pins down the listener rules of EventManager: registration, order, removal, nested raises and
 * failures. Listeners write a name into the shared calls list when they run, so comparing that
 * list checks both who ran and in which order. The test framework builds a new instance per test,
 * so bus and calls start empty.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class EventManagerTests
{
    private readonly EventManager bus = new();
    private readonly List<string> calls = [];

    private void A(ShopShown e) => calls.Add("A");
    private void B(ShopShown e) => calls.Add("B");
    private void C(ShopShown e) => calls.Add("C");

    [Fact]
    public void SameReceiverAndOperationIsRegisteredOnce()
    {
        // The two calls pass separate delegate objects with the same target and method, so
        // duplicates are recognised by delegate equality, not by reference.
        bus.AddListener<ShopShown>(A);
        bus.AddListener<ShopShown>(A);
        bus.Raise(new ShopShown());
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void RemoveAndAddAgainMovesTheListenerToTheEnd()
    {
        bus.AddListener<ShopShown>(A);
        bus.AddListener<ShopShown>(B);
        bus.AddListener<ShopShown>(C);
        bus.Raise(new ShopShown());
        Assert.True(bus.RemoveListener<ShopShown>(A));
        bus.AddListener<ShopShown>(A);
        bus.Raise(new ShopShown());
        Assert.Equal(["A", "B", "C", "B", "C", "A"], calls);
    }

    [Fact]
    public void ARaiseWalksTheListAsItWasWhenItBegan()
    {
        // Declared as null first because the lambda has to name itself in order to unsubscribe.
        EventManager.EventDelegate<ShopShown>? self = null;
        self = _ => { calls.Add("self"); bus.RemoveListener(self!); bus.AddListener<ShopShown>(C); };
        bus.AddListener(self);
        bus.AddListener<ShopShown>(B);
        // The first raise walks the list as it stood, self then B. The changes made by self show
        // in the second raise: self is gone, and C, added last, runs after B.
        bus.Raise(new ShopShown());
        Assert.Equal(["self", "B"], calls);
        calls.Clear();
        bus.Raise(new ShopShown());
        Assert.Equal(["B", "C"], calls);
    }

    [Fact]
    public void AListenerRemovedDuringARaiseStillRunsInThatRaise()
    {
        // The remover is registered ahead of B, so B is already off the list when its turn comes,
        // yet it still runs.
        bus.AddListener<ShopShown>(_ => bus.RemoveListener<ShopShown>(B));
        bus.AddListener<ShopShown>(B);
        bus.Raise(new ShopShown());
        Assert.Equal(["B"], calls);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        bus.AddListener<ShopShown>(_ => throw new InvalidOperationException("boom"));
        bus.AddListener<ShopShown>(B);
        bus.AddListener<ShopShown>(C);
        bus.Raise(new ShopShown());
        Assert.Equal(["B", "C"], calls);
        Assert.Contains(log.Errors, l => l.Contains("boom"));
    }

    [Fact]
    public void ANullPayloadIsRefusedBeforeAnyListener()
    {
        bus.AddListener<ShopShown>(A);
        // The expected "e" is the name of Raise's own parameter, so renaming that parameter breaks
        // this test.
        var e = Assert.Throws<ArgumentNullException>(() => bus.Raise<ShopShown>(null!));
        Assert.Equal("e", e.ParamName);
        Assert.Empty(calls);
    }

    [Fact]
    public void RemoveAnswersFalseOnlyForAClassThatNeverHadAListener()
    {
        Assert.False(bus.RemoveListener<ShopShown>(A));
        bus.AddListener<ShopClosed>(_ => { });
        bus.AddListener<ShopShown>(B);
        bus.RemoveListener<ShopShown>(B);
        // A was never registered here, but ShopShown has had a listener (B, since removed), and
        // that is enough for true. The first call gave false because the class was still unknown
        // to the bus.
        Assert.True(bus.RemoveListener<ShopShown>(A));
    }

    [Fact]
    public void ListenersOfOneClassNeverHearAnother()
    {
        bus.AddListener<ShopShown>(A);
        bus.Raise(new ShopClosed());
        bus.Raise(new GiftClaimed());
        Assert.Empty(calls);
    }

    [Fact]
    public void ARaiseFromInsideAListenerCompletesFirst()
    {
        // Raise runs its listeners before it returns, so "inner" lands between the two outer
        // entries.
        bus.AddListener<ShopShown>(_ => { calls.Add("outer1"); bus.Raise(new ShopClosed()); });
        bus.AddListener<ShopShown>(_ => calls.Add("outer2"));
        bus.AddListener<ShopClosed>(_ => calls.Add("inner"));
        bus.Raise(new ShopShown());
        Assert.Equal(["outer1", "inner", "outer2"], calls);
    }
}
