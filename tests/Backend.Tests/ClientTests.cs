/*
 * Checks what callers of BackendClient may rely on: when callbacks run, in which order, what a
 * request carries and how a closing service answers. Answers are queued to a dispatcher, so a test
 * makes its calls, pumps until the expected answers are in and then asserts. Tests of ordering and
 * closing need a worker that is busy at a known moment; they get it from HeldDispatcher, which
 * holds a first call until Release, while BeginDispose starts the close on another thread.
 */
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

public class ClientTests
{
    /// <summary>
    /// The three calls reach their answers in different ways: a login that can succeed, a null
    /// request, and a parameter that refers to itself and cannot be written out. A callback that
    /// runs before the last call has returned finds inCall true and is counted in ranInside.
    /// </summary>
    [Fact]
    public void CallbacksNeverRunInsideTheCallEvenForImmediateRefusals()
    {
        using var h = new BackendHarness();
        var inCall = false;
        var ranInside = 0;
        var answers = 0;
        void Record() { if (inCall) ranInside++; answers++; }

        inCall = true;
        h.Client.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = "a", CreateAccount = true }, _ => Record(), _ => Record());
        h.Client.GetUserInventory(null!, _ => Record(), _ => Record());
        h.Client.ExecuteServerScript(new ExecuteServerScriptRequest { FunctionName = "x", FunctionParameter = new Cycle() }, _ => Record(), _ => Record());
        inCall = false;
        // Waiting for three answers keeps a lost callback from passing as one that merely did not
        // run early.
        h.Dispatcher.PumpUntil(() => answers == 3);
        Assert.Equal(0, ranInside);
    }

    [Fact]
    public void TheCustomDataValueComesBackUnchangedOnSuccessAndOnError()
    {
        using var h = new BackendHarness();
        var tag = new object();
        object? onSuccess = null, onError = null;
        h.Client.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = "a", CreateAccount = true }, r => onSuccess = r.CustomData, _ => { }, tag);
        // No account exists for "b" and CreateAccount is left out, which is what makes this login
        // fail.
        h.Client.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = "b" }, _ => { }, e => onError = e.CustomData, "DeviceId");
        h.Dispatcher.PumpUntil(() => onSuccess != null && onError != null);
        // Same asks for the very object that was passed in, not an equal one.
        Assert.Same(tag, onSuccess);
        Assert.Equal("DeviceId", onError);
    }

    /// <summary>
    /// The request must be captured before StartPurchase returns; if it were read later, the
    /// emptied cart would give an order without its line of two apples.
    /// </summary>
    [Fact]
    public void TheServiceSeesTheRequestAsItWasWhenTheCallWasMade()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        var cart = new StartPurchaseRequest { Items = { new ItemPurchaseRequest { ItemId = "com.quorvel2.food_apple", Quantity = 2 } } };
        StartPurchaseResult? order = null;
        h.Client.StartPurchase(cart, r => order = r, e => Assert.Fail(e.ToString()));
        cart.Items.Clear(); // the shop clears its cart right after the call
        h.Dispatcher.PumpUntil(() => order != null);
        Assert.Equal(2u, Assert.Single(order!.Contents).Quantity);
    }

    [Fact]
    public void RequestsAfterDisposeFailWithServiceUnavailableThroughTheDispatcher()
    {
        using var h = new BackendHarness();
        h.Login();
        h.Service.Dispose();
        BackendError? error = null;
        h.Client.GetUserInventory(new GetUserInventoryRequest(), _ => { }, e => error = e);
        // Still null, because the refusal is queued like other answers and waits for the pump.
        Assert.Null(error);
        h.Dispatcher.PumpUntil(() => error != null);
        Assert.Equal(1123, error!.Number);
    }

    /// <summary>
    /// Each write raises the data version by one, so 30 writes on a new account must answer 1, 2, 3
    /// up to 30. The list is compared in sequence, so two swapped answers would fail the test.
    /// </summary>
    [Fact]
    public void AnswersArriveInTheOrderTheRequestsWereMade()
    {
        using var h = new BackendHarness();
        h.Login();
        var versions = new List<uint>();
        for (var i = 0; i < 30; i++)
            h.Client.UpdateUserData(new UpdateUserDataRequest { Data = { ["k"] = i.ToString() } }, r => versions.Add(r.DataVersion), e => Assert.Fail(e.ToString()));
        h.Dispatcher.PumpUntil(() => versions.Count == 30);
        Assert.Equal(Enumerable.Range(1, 30).Select(v => (uint)v), versions);
    }

    /// <summary>
    /// The login is held when the null request is made, so a refusal sent straight to the
    /// dispatcher would overtake it. The error has to take its place behind the login's answer.
    /// </summary>
    [Fact]
    public void AnUnreadableRequestIsAnsweredAfterTheRequestsMadeBeforeIt()
    {
        using var h = new BackendHarness();
        using var held = new HeldDispatcher();
        var answers = new List<string>();
        var client = held.ClientHeldAt(h.Service, c => c.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = "a", CreateAccount = true }, _ => answers.Add("login"), e => answers.Add(e.ToString())));
        client.GetUserInventory(null!, _ => answers.Add("inventory"), e => answers.Add(e.CodeName));
        held.Release();
        held.Queue.PumpUntil(() => answers.Count == 2);
        Assert.Equal(new[] { "login", "InvalidParams" }, answers);
    }

    [Fact]
    public async Task RequestsMadeWhileTheServiceClosesAreRefusedAfterTheQueuedOnesAreAnswered()
    {
        using var h = new BackendHarness();
        using var held = new HeldDispatcher();
        var answers = new List<string>();
        var client = held.ClientHeldAt(h.Service, c => c.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = "a", CreateAccount = true }, _ => answers.Add("login"), e => answers.Add(e.ToString())));
        var closing = BeginDispose(h.Service);
        // Made while the close waits for the held login: it is refused with 1123, yet its answer
        // must come after the login's.
        client.GetTitleNews(new GetTitleNewsRequest(), _ => answers.Add("news"), e => answers.Add(e.Number.ToString()));
        // Shows that the request above fell into the closing phase and not after it.
        Assert.False(closing.IsCompleted);
        held.Release();
        await closing.WaitAsync(TimeSpan.FromSeconds(10));
        // The same request once the close is complete, which gives the second 1123.
        client.GetTitleNews(new GetTitleNewsRequest(), _ => answers.Add("news"), e => answers.Add(e.Number.ToString()));
        held.Queue.PumpUntil(() => answers.Count == 3);
        Assert.Equal(new[] { "login", "1123", "1123" }, answers);
    }

    [Fact]
    public async Task EveryDisposeReturnsOnlyOnceTheServiceIsClosed()
    {
        using var h = new BackendHarness();
        using var held = new HeldDispatcher();
        held.ClientHeldAt(h.Service, c => c.GetTitleNews(new GetTitleNewsRequest(), _ => { }, _ => { }));
        var first = BeginDispose(h.Service);
        // A Thread instead of a Task, because the test reads its ThreadState below.
        var second = new Thread(h.Service.Dispose);
        second.Start();
        // Once the second caller waits (on the service's lock or its close), it must stay there until the close.
        Assert.True(SpinWait.SpinUntil(() => (second.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(10)));
        Assert.True(second.IsAlive);
        held.Release();
        await first.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(second.Join(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Eight buyers try five apples each at 10 CO, 400 CO in all against a balance of 200. However
    /// the threads interleave, 20 purchases succeed and 20 are refused, and the stack ends at 1 +
    /// 20 = 21 uses.
    /// </summary>
    [Fact]
    public async Task PurchasesFromSeveralThreadsNeverTakeTheBalanceBelowZero()
    {
        using var h = new BackendHarness();
        h.NewPlayer(); // 200 CO, one apple
        // A null entry marks a success, so both outcomes are counted in one collection.
        var answers = new System.Collections.Concurrent.ConcurrentBag<BackendErrorCode?>();
        var buyers = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 5; i++)
                h.Client.PurchaseItem(new PurchaseItemRequest { ItemId = "com.quorvel2.food_apple", VirtualCurrency = "CO", Price = 10 },
                    _ => answers.Add(null), e => answers.Add(e.Code));
        }));
        await Task.WhenAll(buyers);
        h.Dispatcher.PumpUntil(() => answers.Count == 40);
        Assert.Equal(20, answers.Count(a => a == null));
        Assert.Equal(20, answers.Count(a => a == BackendErrorCode.InsufficientFunds));
        var inventory = h.Inventory();
        Assert.Equal(0, inventory.VirtualCurrency["CO"]);
        Assert.Equal(21, inventory.Inventory.Single(i => i.ItemId == "com.quorvel2.food_apple").RemainingUses);
    }

    // Dispose on another thread, returned once it has begun (it waits for the held worker).
    private static Task BeginDispose(BackendService service)
    {
        var dispose = Task.Run(service.Dispose);
        // Starting the task does not mean that Dispose is running yet; IsClosing shows that it has
        // begun.
        SpinWait.SpinUntil(() => service.IsClosing, TimeSpan.FromSeconds(10));
        return dispose;
    }

    /// <summary>
    /// Its property leads back to itself without end, so a serialiser that follows it cannot
    /// finish.
    /// </summary>
    private sealed class Cycle
    {
        public Cycle Self => this;
    }
}
