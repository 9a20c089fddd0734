using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onAccountCreation" and "onMigrateData": the account's one-time set-up (first-session date, starting coins and items) and, at each later login, the mending of items an account paid for but lacks.</summary>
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
        // An activity bought before its purchase brought its first prop is mended: the prop comes now, free. The
        // login's own inventory fetch brings it to the game, so the result does not list it.
        var mended = InventoryStore.GrantMissingBundled(run.Context, run.Account);
        run.Info(mended.Count == 0 ? "nothing to migrate" : $"granted {string.Join(", ", mended)}, bundled with items already owned");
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
