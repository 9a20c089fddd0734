using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onAccountCreation" and "onMigrateData": the account's one-time set-up (first-session date, starting coins and items).</summary>
internal static class AccountScripts
{
    private const string FirstSessionDate = "FirstSessionDate";

    public static JsonNode? OnAccountCreation(ScriptRun run)
    {
        foreach (var name in new[] { "firstSessionDate", "deviceName", "deviceModel", "deviceType" }) run.Text(name, required: false);
        if (IsSetUp(run))
        {
            run.Info("account already set up; nothing granted");
            return new JsonObject { ["CurrencyBalance"] = run.CurrencyBalance(), ["ReadOnlyData"] = run.DataBlock(true) };
        }
        return SetUp(run);
    }

    public static JsonNode? OnMigrateData(ScriptRun run)
    {
        // An account whose creation script never succeeded gets its set-up now, so no player misses the starting grants.
        if (!IsSetUp(run))
        {
            run.Info("account was never set up; setting it up now");
            return SetUp(run);
        }
        run.Info("nothing to migrate");
        return new JsonObject { ["CurrencyBalance"] = run.CurrencyBalance() };
    }

    private static bool IsSetUp(ScriptRun run) => UserDataStore.Get(run.Context, run.Account, true, FirstSessionDate) != null;

    private static JsonObject SetUp(ScriptRun run)
    {
        var c = run.Context;
        var settings = c.Seed.Settings;
        // The server's own clock: the client's text is in its device's culture and cannot be trusted as a moment.
        UserDataStore.WriteReadOnly(c, run.Account, (FirstSessionDate, c.NowText));
        Wallet.Credit(c, run.Account, Wallet.Coins, settings.StartingCoins);
        foreach (var id in settings.StartingItems)
            InventoryStore.Grant(c, run.Account, Catalogs.Item(c, c.Seed.DefaultCatalogVersion, id), 1, 0, null);
        run.Info($"granted {settings.StartingCoins} {Wallet.Coins} and {settings.StartingItems.Count} starting items");
        return new JsonObject
        {
            ["CurrencyBalance"] = run.CurrencyBalance(),
            ["ReadOnlyData"] = run.DataBlock(true),
            ["GrantedItems"] = ScriptRun.GrantedItems(settings.StartingItems),
        };
    }
}
