using System.Text;
using Quorvel.Backend.Client;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

// Generic error handling, account lookup and linking, title news.
public sealed partial class BackendManager
{
    /// <summary>The accounts linked to the player's first-platform identity, other than the current one.</summary>
    public IReadOnlyList<GameServicesIdPair> LinkedAltGameServicesIDs() => linkedAccounts;

    /// <summary>The accounts linked to the player's second-platform identity, other than the current one.</summary>
    public IReadOnlyList<GameServicesIdPair> LinkedGameServicesIDs() => gameServicesLinkedAccounts;

    /// <summary>The error handler of every request without a completion of its own: the error window by code, and the log.</summary>
    public void OnCallbackError(BackendError error)
    {
        if (EndRunOnFullDisk(error)) return;
        switch (error.Code)
        {
            case BackendErrorCode.AccountNotFound:
            case BackendErrorCode.AccountBanned:
                TrackLogin(FailedLoginMethod, false, error.Message);
                break;
            case BackendErrorCode.InsufficientFunds:
            case BackendErrorCode.NoRemainingUses:
                Log.Error("[BackendManager] We shouldn't be here. This should be handled by UI. Re-Fetching User Inventory. {0} - {1}",
                    error.CodeName, error.Message);
                FetchUserInventory(null);
                break;
        }
        if (GenericErrorDescription(error) is { } description) GUI?.ShowError(false, description, null, string.Empty, null);
        LogError(error);
    }

    /// <summary>The error window's text for a code outside the login; null for the inventory refusals, which show none.</summary>
    private string? GenericErrorDescription(BackendError error) => error.Code switch
    {
        BackendErrorCode.AccountNotFound or BackendErrorCode.AccountBanned => Localized("$accounts.banned.text", BackendID),
        BackendErrorCode.InsufficientFunds or BackendErrorCode.NoRemainingUses => null,
        BackendErrorCode.ServiceUnavailable => Localized("$serverunavailable.error.text"),
        _ => Localized("$transaction.error.text", error.Message),
    };

    /// <summary>Looks up the backend accounts linked to a first-platform identity and keeps those other than this one.</summary>
    public void GetLinkedAltGameServicesIDs(string altGameServicesId) =>
        GetLinkedAccounts(GameServicesPlatform.AltGameServices, altGameServicesId,
            "[BackendManager] got {0} linked accounts for AltGameServicesID {1}", linkedAccounts);

    /// <summary>Looks up the backend accounts linked to a second-platform identity and keeps those other than this one.</summary>
    public void GetLinkedGameServicesIDs(string gameServicesId) =>
        GetLinkedAccounts(GameServicesPlatform.GameServices, gameServicesId,
            "[BackendManager] got {0} linked accounts for GameServicesID {1}", gameServicesLinkedAccounts);

    /// <summary>Links the current account to a first-platform identity, proven by its sign-in token.</summary>
    public void LinkAltGameServicesID(string altGameServicesToken) =>
        LinkAccount(GameServicesPlatform.AltGameServices, altGameServicesToken);

    /// <summary>Links the current account to the second platform's identity that the sign-in token (a credential) proves.</summary>
    public void LinkGameServicesID(string gameServicesAccessToken) =>
        LinkAccount(GameServicesPlatform.GameServices, gameServicesAccessToken);

    /// <summary>Requests the title news.</summary>
    public void GetTitleNews(TitleNewsCallback? callback)
    {
        if (connection is null) return;
        connection.Client.GetTitleNews(new GetTitleNewsRequest(), result => callback?.Invoke(result.News), OnCallbackError);
    }

    private void GetLinkedAccounts(GameServicesPlatform platform, string id, string answerLine, List<GameServicesIdPair> into)
    {
        if (connection is null) return;
        var request = new GetBackendIdsFromGameServicesIdsRequest { Platform = platform, GameServicesIds = [id] };
        connection.Client.GetBackendIdsFromGameServicesIds(request,
            result =>
            {
                Log.Info(answerLine, result.Data.Count, id);
                foreach (var pair in result.Data)
                {
                    if (string.IsNullOrEmpty(pair.BackendId) || pair.GameServicesId != id) continue;
                    if (pair.BackendId == BackendID)
                    {
                        Log.Info("[BackendManager] linked account is current account, skipping {0}", pair.BackendId);
                        continue;
                    }
                    Log.Info("[BackendManager] linked account {0}", pair.BackendId);
                    into.Add(pair);
                }
            },
            OnCallbackError);
    }

    private void LinkAccount(GameServicesPlatform platform, string signInToken)
    {
        if (connection is null) return;
        // The token is a credential: it goes only into the request, never into a log.
        Log.Info("[BackendManager] linking BackendID {0} to {1}", BackendID, platform);
        var request = new LinkGameServicesAccountRequest { Platform = platform, SignInToken = signInToken };
        connection.Client.LinkGameServicesAccount(request,
            result =>
            {
                if (platform == GameServicesPlatform.AltGameServices)
                    Log.Info("[BackendManager] successfully linked AltGameServicesID {0} to BackendID {1}", result.GameServicesId, result.BackendId);
                else
                    Log.Info("[BackendManager] successfully linked GameServicesID to BackendID {0}", result.BackendId);
                GUI?.ShowAlert(false, "Account Successfully Linked!", string.Empty, null, null);
            },
            OnCallbackError);
    }

    private static void LogError(BackendError error)
    {
        Log.Error("[BackendManager] got error: {0} - Message: {1}", error.CodeName, error.Message);
        if (error.Details is not { Count: > 0 } details) return;
        var text = new StringBuilder("[BackendManager] Error Details:");
        foreach (var (_, lines) in details)
            foreach (var line in lines) text.Append('\n').Append(line);
        Log.Error(text.ToString());
    }
}
