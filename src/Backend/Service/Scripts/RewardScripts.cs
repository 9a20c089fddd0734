/*
 * Pays coins and items for reached levels, incentives and finished challenges, using seed data and
 * stored rows to decide how much of a caller's claim counts. ServerScripts maps script names to
 * the three entry methods; each reads its arguments through ScriptRun, makes its own refusals
 * before it pays, and returns a result object. Incentives and challenges share Pay, which caps the
 * amount, while level rewards are summed from the seed rows. Repeats are held off by the
 * granted_levels rows for levels and by the account's challenge_epoch count for challenges.
 */
using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onLevelUp", "onCompleteIncentive" and "onChallengeCompleted": coin and item grants, checked and capped here.</summary>
internal static class RewardScripts
{
    private const string AddReward = "Add Reward";
    private const string ActivityReward = "Activity Reward";

    /// <summary>
    /// Pays every level from 1 up to the requested one that has no granted_levels row yet. With
    /// levels 1 to 3 already granted, a request for 5 pays 4 and 5 in one call, so a client that
    /// skipped a report loses nothing.
    /// </summary>
    public static JsonNode? OnLevelUp(ScriptRun run)
    {
        var c = run.Context;
        var next = run.Whole("nextPlayerLevel");
        var clientVersion = run.Text("clientVersion", required: false);
        if (next < 0) throw ScriptRun.Refuse("\"nextPlayerLevel\" cannot be negative.");
        var rows = c.Seed.Rows("PlayerLevels").Select(r => (Level: JsonNumbers.Whole(r["Level"]), Row: r)).ToList();
        // Max throws on an empty sequence, so without seed rows the last level is 0 and a request
        // above 0 is refused.
        var last = rows.Count == 0 ? 0 : rows.Max(r => r.Level);
        if (next > last) throw ScriptRun.Refuse($"Level {next} is beyond the last level {last}.");
        // Each level is paid once (granted_levels), and only once the records reach it.
        var allowed = PlayerProgress.AllowedLevel(c, run.Account);
        if (next > allowed)
            throw ScriptRun.Refuse($"Level {next} is not reached: the recorded experience leads to level {allowed}.");
        var granted = new HashSet<long>();
        foreach (var row in c.Query("SELECT level FROM granted_levels WHERE account_id = $id", ("$id", run.Account))) granted.Add(row.GetInt64(0));
        var catalog = c.Seed.CatalogVersionForClient(clientVersion);
        long coins = 0;
        var items = new List<string>();
        var levels = new List<long>();
        foreach (var (level, row) in rows.Where(r => r.Level >= 1 && r.Level <= next).OrderBy(r => r.Level))
        {
            // Add returns false for a level already in the set, which skips levels paid by earlier
            // calls as well as a second seed row for the same level.
            if (!granted.Add(level)) continue;
            levels.Add(level);
            coins += JsonNumbers.Whole(row["CoinsReward"]);
            // Entries that are not texts are dropped silently and ids missing from the catalogue
            // are logged; neither stops the level's coins or its granted_levels row.
            if (row["ItemsReward"] is JsonArray rewards)
                foreach (var id in rewards.Select(n => n is JsonValue v && v.TryGetValue<string>(out var s) ? s : null).OfType<string>())
                {
                    var item = c.Seed.FindItem(catalog, id);
                    if (item == null) { run.Info($"level {level} reward \"{id}\" is not in catalogue {catalog}; skipped"); continue; }
                    InventoryStore.Grant(c, run.Account, item, 1, 0, null);
                    items.Add(id);
                }
            c.Execute("INSERT INTO granted_levels (account_id, level) VALUES ($id, $level)", ("$id", run.Account), ("$level", level));
        }
        // The amount Credit returns replaces the sum, so the answer and the log both report that
        // figure.
        coins = Wallet.Credit(c, run.Account, Wallet.Coins, coins);
        // Lists foods whose own level is among those paid by this call, from level 2 up. It only
        // informs the client: no unlock record is written here. The query is lazy and runs when
        // the result object is built.
        var unlocked = c.Seed.Catalogs[catalog]
            .Where(i => i.ItemClass == Catalogs.FoodClass && Catalogs.PlayerLevel(i) is var l && l >= 2 && levels.Contains(l))
            .Select(i => i.ItemId);
        var result = new JsonObject
        {
            ["CurrencyBalance"] = run.CurrencyBalance(),
            ["CurrencyReward"] = coins,
            ["UnlockedItems"] = ScriptRun.Ids(unlocked),
            ["GrantedItems"] = ScriptRun.GrantedItems(items),
        };
        // The server prices by the player's level; keep its copy at least as high as the level just rewarded.
        if (next > StatisticsStore.PlayerLevel(c, run.Account) && next <= int.MaxValue)
        {
            // The guard above limits next to the int range, so the cast cannot overflow, and it
            // only ever raises the statistic: a repeated request for a lower level leaves it
            // alone.
            StatisticsStore.Set(c, run.Account, "PlayerLevel", (int)next);
            result["UpdatedStats"] = new JsonArray(new JsonObject { ["StatisticName"] = "PlayerLevel", ["Value"] = next });
        }
        run.Info(levels.Count == 0 ? $"no level up to {next} left to reward" : $"rewarded levels {string.Join(", ", levels)}: {coins} {Wallet.Coins}, {items.Count} items");
        return result;
    }

    /// <summary>
    /// The reason must be a key of the seed's limits, and its limit caps the payment. Only the "Add
    /// Reward" reason also has its amount compared with the game's own grants, and that happens
    /// before the cap, on the amount as asked.
    /// </summary>
    public static JsonNode? OnCompleteIncentive(ScriptRun run)
    {
        var coins = run.Whole("coins");
        var reason = run.Text("reason");
        if (!run.Context.Seed.Settings.IncentiveCoinLimits.TryGetValue(reason, out var limit))
            throw ScriptRun.Refuse($"\"{reason}\" is not an incentive reason.");
        if (coins < 0) throw ScriptRun.Refuse("\"coins\" cannot be negative.");
        if (reason == AddReward && !IsGrantOfTheGame(run, coins))
            throw ScriptRun.Refuse($"No reward of the game pays {coins} {Wallet.Coins}.");
        return Pay(run, coins, limit, $"incentive \"{reason}\"");
    }

    // The device decides its rewards (gifts on its clock, videos, tutorials), so the service holds each to what some
    // grant of the game can pay: up to an activity's reward or a gift's coins (a gift, a tutorial's or weight-loss
    // coins, an activity reward offered again), or exactly a coin pack's coins (a rewarded video of the shop).
    private static bool IsGrantOfTheGame(ScriptRun run, long coins)
    {
        var seed = run.Context.Seed;
        // A missing "Activity Reward" limit counts as 0; the largest MaxAmount of the "Incentives"
        // rows can then raise the threshold.
        long small = seed.Settings.IncentiveCoinLimits.GetValueOrDefault(ActivityReward);
        foreach (var row in seed.Rows("Incentives")) small = Math.Max(small, JsonNumbers.Whole(row["MaxAmount"]));
        if (coins <= small) return true;
        // Above the threshold only an exact match passes. With a threshold of 50 and a pack of 500
        // coins, 50 and 500 are accepted but 51 and 499 are not. Packs that are themselves priced
        // in coins do not count.
        foreach (var item in seed.Catalogs[seed.DefaultCatalogVersion])
            if (item.BundledVirtualCurrencies.TryGetValue(Wallet.Coins, out var pack) && pack == coins && !item.VirtualCurrencyPrices.ContainsKey(Wallet.Coins))
                return true;
        return false;
    }

    public static JsonNode? OnChallengeCompleted(ScriptRun run)
    {
        var c = run.Context;
        var id = run.Text("challengeId");
        var coins = run.Whole("coins");
        if (coins < 0) throw ScriptRun.Refuse("\"coins\" cannot be negative.");
        var template = c.Seed.Rows("Challenges").FirstOrDefault(r => r["Id"] is JsonValue v && v.TryGetValue<string>(out var s) && s == id)
            ?? throw ScriptRun.Refuse($"\"{id}\" is not a challenge.");
        // Read before paying, because the count moves on further down and the comparison needs its
        // value from before this claim.
        var assignment = ChallengeAssignment(run);
        var paidAt = c.Scalar("SELECT paid_epoch FROM challenge_claims WHERE account_id = $id AND challenge_id = $challenge", ("$id", run.Account), ("$challenge", id));
        // No slot has been replaced since this challenge was last paid, so it cannot have been assigned again.
        if (paidAt is long paid && paid == assignment) throw ScriptRun.Refuse($"Challenge \"{id}\" is already paid.");
        var limit = c.Seed.Settings.ChallengeCoinLimit;
        var templateMax = JsonNumbers.Whole(template["RewardMax"]);
        // A positive RewardMax can only lower the general limit: 300 against a limit of 200 stays
        // 200, and 120 gives 120. Zero or less leaves the limit as it is. The minimum never
        // exceeds the uint limit, so the cast keeps its value.
        if (templateMax > 0) limit = (uint)Math.Min(limit, templateMax);
        var result = Pay(run, coins, limit, $"challenge \"{id}\"");
        // The claim itself counts as a replacement, and the new count is what gets stored. At
        // count 4 a payment moves it to 5 and stores 5; a repeat at 5 is refused, and once the
        // count reaches 6 the challenge can be paid again.
        var now = NextChallengeAssignment(run);
        c.Execute("""
            INSERT INTO challenge_claims (account_id, challenge_id, paid_epoch) VALUES ($id, $challenge, $epoch)
            ON CONFLICT (account_id, challenge_id) DO UPDATE SET paid_epoch = excluded.paid_epoch
            """, ("$id", run.Account), ("$challenge", id), ("$epoch", now));
        return result;
    }

    /// <summary>Counts a slot replacement (a claim or a dismissal); returns the new count.</summary>
    public static long NextChallengeAssignment(ScriptRun run)
    {
        run.Context.Execute("UPDATE accounts SET challenge_epoch = challenge_epoch + 1 WHERE id = $id", ("$id", run.Account));
        return ChallengeAssignment(run);
    }

    /// <summary>How many slot replacements the account has had.</summary>
    private static long ChallengeAssignment(ScriptRun run) =>
        Convert.ToInt64(run.Context.Scalar("SELECT challenge_epoch FROM accounts WHERE id = $id", ("$id", run.Account)) ?? 0L);

    private static JsonObject Pay(ScriptRun run, long coins, uint limit, string what)
    {
        // An amount over the limit is paid in part, not refused: 500 asked with a limit of 200
        // asks the wallet for 200. Callers have already ruled out negative amounts.
        var paid = Math.Min(coins, limit);
        if (paid < coins) run.Info($"{what}: {coins} {Wallet.Coins} asked, capped at {limit}");
        paid = Wallet.Credit(run.Context, run.Account, Wallet.Coins, paid);
        run.Info($"{what}: granted {paid} {Wallet.Coins}");
        return new JsonObject { ["CurrencyBalance"] = run.CurrencyBalance(), ["CurrencyReward"] = paid };
    }
}
