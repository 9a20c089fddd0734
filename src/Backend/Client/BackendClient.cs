using System.Text.Json;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Client;

/// <summary>
/// The game's client of the backend: every call takes a request, a success callback, an error callback and an optional
/// custom-data value handed back unchanged. The request is copied when the call is made; the answer is handed to the
/// dispatcher given at construction (the game's main-thread queue), so callbacks never run inside the call.
/// </summary>
public sealed class BackendClient
{
    private readonly BackendService service;
    private readonly Action<Action> dispatcher;
    private volatile string? sessionTicket;

    /// <summary>Creates a client of the service whose callbacks go through the dispatcher.</summary>
    public BackendClient(BackendService service, Action<Action> dispatcher)
    {
        this.service = service ?? throw new ArgumentNullException(nameof(service));
        this.dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    /// <summary>The title id sent with logins that name none.</summary>
    public string TitleId { get; set; } = "";

    /// <summary>Whether requests are compressed (kept for the game's settings; the local service needs no compression).</summary>
    public bool CompressRequests { get; set; }

    /// <summary>True once a login's success has been delivered.</summary>
    public bool IsLoggedIn => sessionTicket != null;

    /// <summary>The logged-in account's id, or none.</summary>
    public string? BackendId { get; private set; }

    /// <summary>Forgets the session; later requests need a new login.</summary>
    public void ForgetSession()
    {
        sessionTicket = null;
        BackendId = null;
    }

    /// <summary>Logs in with a custom id, creating the account when asked; see <see cref="LoginResult"/>.</summary>
    public void LoginWithCustomId(LoginWithCustomIdRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, false, AccountOperations.LoginWithCustomId, onSuccess, onError, customData, OnLoggedIn);

    /// <summary>Logs in to the account linked to a game-services identity (sign-in token as proof).</summary>
    public void LoginWithGameServices(LoginWithGameServicesRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, false, AccountOperations.LoginWithGameServices, onSuccess, onError, customData, OnLoggedIn);

    /// <summary>Runs a server script; a script's own failure comes back in the result's Error, not through onError.</summary>
    public void ExecuteServerScript(ExecuteServerScriptRequest request, Action<ExecuteServerScriptResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, ServerScriptOperations.Execute, onSuccess, onError, customData);

    /// <summary>Reads the catalogue of a version.</summary>
    public void GetCatalogItems(GetCatalogItemsRequest request, Action<GetCatalogItemsResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, EconomyOperations.GetCatalogItems, onSuccess, onError, customData);

    /// <summary>Reads the player's items and balances.</summary>
    public void GetUserInventory(GetUserInventoryRequest request, Action<GetUserInventoryResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, EconomyOperations.GetUserInventory, onSuccess, onError, customData);

    /// <summary>Buys one item at the catalogue price (a different price is refused).</summary>
    public void PurchaseItem(PurchaseItemRequest request, Action<PurchaseItemResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, EconomyOperations.PurchaseItem, onSuccess, onError, customData);

    /// <summary>Opens an order for a cart.</summary>
    public void StartPurchase(StartPurchaseRequest request, Action<StartPurchaseResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, OrderOperations.StartPurchase, onSuccess, onError, customData);

    /// <summary>Pays an order with one of its payment options; the status Init means confirm next.</summary>
    public void PayForPurchase(PayForPurchaseRequest request, Action<PayForPurchaseResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, OrderOperations.PayForPurchase, onSuccess, onError, customData);

    /// <summary>Confirms a paid order: charges and grants together, or neither.</summary>
    public void ConfirmPurchase(ConfirmPurchaseRequest request, Action<ConfirmPurchaseResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, OrderOperations.ConfirmPurchase, onSuccess, onError, customData);

    /// <summary>Consumes uses of an item instance.</summary>
    public void ConsumeItem(ConsumeItemRequest request, Action<ConsumeItemResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, EconomyOperations.ConsumeItem, onSuccess, onError, customData);

    /// <summary>Writes user data (at most 10 keys).</summary>
    public void UpdateUserData(UpdateUserDataRequest request, Action<UpdateUserDataResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, UserDataOperations.UpdateUserData, onSuccess, onError, customData);

    /// <summary>Reads user data.</summary>
    public void GetUserData(GetUserDataRequest request, Action<GetUserDataResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, (c, r) => UserDataOperations.GetUserData(c, r, false), onSuccess, onError, customData);

    /// <summary>Reads read-only user data (written by server scripts).</summary>
    public void GetUserReadOnlyData(GetUserDataRequest request, Action<GetUserDataResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, (c, r) => UserDataOperations.GetUserData(c, r, true), onSuccess, onError, customData);

    /// <summary>Sets statistics.</summary>
    public void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<UpdatePlayerStatisticsResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, UserDataOperations.UpdatePlayerStatistics, onSuccess, onError, customData);

    /// <summary>Reads statistics.</summary>
    public void GetPlayerStatistics(GetPlayerStatisticsRequest request, Action<GetPlayerStatisticsResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, UserDataOperations.GetPlayerStatistics, onSuccess, onError, customData);

    /// <summary>Looks up the accounts linked to game-services identities.</summary>
    public void GetBackendIdsFromGameServicesIds(GetBackendIdsFromGameServicesIdsRequest request, Action<GetBackendIdsFromGameServicesIdsResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, LinkOperations.GetBackendIds, onSuccess, onError, customData);

    /// <summary>Links the logged-in account to the identity its sign-in token proves.</summary>
    public void LinkGameServicesAccount(LinkGameServicesAccountRequest request, Action<LinkGameServicesAccountResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, true, LinkOperations.Link, onSuccess, onError, customData);

    /// <summary>Reads the title news.</summary>
    public void GetTitleNews(GetTitleNewsRequest request, Action<GetTitleNewsResult>? onSuccess, Action<BackendError>? onError, object? customData = null) =>
        Send(request, false, AccountOperations.GetTitleNews, onSuccess, onError, customData);

    private void OnLoggedIn(LoginResult result)
    {
        sessionTicket = result.SessionTicket;
        BackendId = result.BackendId;
    }

    private void Send<TRequest, TResult>(TRequest request, bool needsSession, Func<RequestContext, TRequest, TResult> handler,
        Action<TResult>? onSuccess, Action<BackendError>? onError, object? customData, Action<TResult>? beforeSuccess = null)
        where TRequest : class where TResult : BackendResult
    {
        Func<RequestContext, BackendResult> work;
        try
        {
            // The caller may change or clear its request (a cart, a map) right after the call; the service sees the call-time copy.
            var copy = RequestCopy.Of(request ?? throw new ArgumentNullException(nameof(request)));
            work = context => handler(context, copy);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            // Refused through the queue all the same, so it answers after the requests made before it.
            var message = $"The request could not be read: {e.Message}";
            needsSession = false;
            work = _ => throw new BackendFault(BackendErrorCode.InvalidParams, message);
        }
        service.Submit(sessionTicket, needsSession, work,
            (result, error) => Deliver((TResult?)result, error, onSuccess, onError, customData, beforeSuccess));
    }

    private void Deliver<TResult>(TResult? result, BackendError? error, Action<TResult>? onSuccess, Action<BackendError>? onError,
        object? customData, Action<TResult>? beforeSuccess) where TResult : BackendResult
    {
        dispatcher(() =>
        {
            if (result != null)
            {
                result.CustomData = customData;
                beforeSuccess?.Invoke(result);
                onSuccess?.Invoke(result);
            }
            else
            {
                error ??= new BackendError(BackendErrorCode.Unknown, "The request failed.");
                error.CustomData = customData;
                onError?.Invoke(error);
            }
        });
    }
}
