using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Services;
using Quorvel.Platform.Storage;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public sealed class AnalyticsTests
{
    [Theory]
    [InlineData(451f, 449f, new[] { "Reached 450 Lbs" })]
    [InlineData(401f, 399f, new[] { "Reached 400 Lbs" })]
    [InlineData(451f, 399f, new[] { "Reached 450 Lbs", "Reached 400 Lbs" })]
    [InlineData(449f, 440f, new string[0])]
    public void WeightMilestonesAreSentOnceEachInOrder(float beforePounds, float afterPounds, string[] expected)
    {
        using var game = new AnalyticsWorld();
        game.Raise(new WeightUpdateEvent { Weight = afterPounds / 2.20462f, LbsLost = beforePounds - afterPounds });
        Assert.Equal(expected, game.Events("social").Select(e => e.Name).ToArray());
        Assert.Equal(expected, game.Events("attribution").Select(e => e.Name).Where(n => n != "Connect").ToArray());
    }

    [Fact]
    public void OnlyTheFirstPurchaseOfARunTimesItAndEveryLaterCloseSaysSomethingWasBought()
    {
        using var game = new AnalyticsWorld();
        game.Raise(new ShopShown());
        game.Time.Advance(TimeSpan.FromSeconds(12));
        game.Raise(new ShopItemBougth { ItemId = "com.quorvel2.food_apple", DisplayName = "Apple", Currency = "Virtual", Price = 30 });
        game.Raise(new ShopItemBougth { ItemId = "com.quorvel2.food_apple", DisplayName = "Apple", Currency = "Virtual", Price = 30 });
        game.Raise(new ShopClosed());
        var events = game.Events("social");
        var timed = Assert.Single(events, e => e.Name == "TimeUntilPurchase");
        Assert.Equal(12d, timed.Parameters!["Time"]!.GetValue<double>());
        Assert.Equal(2, events.Count(e => e.Name == "VirtualPurchase"));
        Assert.True(events.Single(e => e.Name == "ShopClosed").Parameters!["HasBought"]!.GetValue<bool>());
    }

    [Fact]
    public void AnActivityWithoutAScoreEndsWithScoreZeroAndNotPerfect()
    {
        using var game = new AnalyticsWorld();
        game.Raise(new ActivityBegins { ItemId = "com.quorvel2.activity_yoga", PlayerLevel = 2, ActivityLevel = 1 });
        game.Time.Advance(TimeSpan.FromSeconds(30));
        game.Raise(new ActivityEnds { ItemId = "com.quorvel2.activity_yoga", PlayerLevel = 2 });
        var end = game.Events("social").Last();
        Assert.Equal(0d, end.Parameters!["Score"]!.GetValue<double>());
        Assert.False(end.Parameters["Perfect"]!.GetValue<bool>());
        Assert.Equal(30d, end.Parameters["TimePlayed"]!.GetValue<double>());
    }

    [Fact]
    public void EventsBeforeTheSocialLibraryAreDroppedButALoginWaitsAndIsTrackedOnce()
    {
        using var game = new AnalyticsWorld(connect: false);
        game.Analytics.LogSocialEvent("TooEarly");
        game.Analytics.TrackLogin("DeviceId", true, null);
        game.Analytics.TrackLogin("CustomId", false, "banned");
        game.Step(3);
        var events = game.Events("social");
        Assert.Equal(["DeviceId", "CustomId"], events.Select(e => e.Name).ToArray());
        Assert.True(events[0].Parameters!["Succes"]!.GetValue<bool>());
        Assert.False(events[0].Parameters!.ContainsKey("Extra"));
        Assert.Equal("banned", events[1].Parameters!["Extra"]!.GetValue<string>());
    }

    [Fact]
    public void WithoutConsentNothingIsWritten()
    {
        using var game = new AnalyticsWorld(consent: false);
        game.Analytics.TrackSignup();
        game.Analytics.CustomEvent("Gift Claimed");
        game.Raise(new ShopShown());
        Assert.False(File.Exists(Path.Combine(game.Folder, AppEventLog.FileName)));
    }

    [Fact]
    public void ASessionThatSpentCoinsSendsANegativeCoinChange()
    {
        using var game = new AnalyticsWorld();
        game.SetCoins(500);
        game.Analytics.PostInitialize();
        game.Step();
        game.SetCoins(350);
        game.Time.Advance(TimeSpan.FromMinutes(2));
        game.World.Quit();
        var progress = game.Events("social").Last(e => e.Name == "SessionProgress");
        Assert.Equal(-150, progress.Parameters!["CoinChange"]!.GetValue<int>());
        Assert.Equal(120d, progress.Parameters["TimePlayed"]!.GetValue<double>());
    }

    public static TheoryData<string, string, string, string?, string?> Operations => new()
    {
        // the operation, the event it sends, its parameter and value, what the attribution service gets (none: nothing)
        { "TrackHealthConnection", "LinkHealthData", "Provider", "Health", null },
        { "TrackAccountLink", "LinkAccount", "Provider", "GameServices", null },
        { "CustomEvent number", "Steps", "Count", "8200", "Steps=8200" },
        { "CustomEvent text", "Outfit", "Name", "pink", "Outfit - pink" },
        { "ErrorEvent", "Error", "ErrorMessage", "disk full", "Error=disk full" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void TheOperationsWithoutCallersSendTheirEvents(string operation, string eventName, string parameter, string? value, string? attribution)
    {
        using var game = new AnalyticsWorld();
        var analytics = game.Analytics;
        switch (operation)
        {
            case "TrackHealthConnection": analytics.TrackHealthConnection(value!); break;
            case "TrackAccountLink": analytics.TrackAccountLink(value!); break;
            case "ErrorEvent": analytics.ErrorEvent(value!); break;
            default: analytics.CustomEvent(eventName, value!, parameter); break;
        }
        var sent = Assert.Single(game.Events("social"));
        Assert.Equal(eventName, sent.Name);
        Assert.Equal(value, sent.Parameters![parameter]!.ToString());
        var tracked = game.Events("attribution").Where(e => e.Name != "Connect")
            .Select(e => e.Parameters?["value"] is { } v ? e.Name + "=" + v : e.Name).SingleOrDefault();
        Assert.Equal(attribution, tracked);
    }

    private sealed record AppEvent(string Service, string Name, JsonObject? Parameters);

    /// <summary>A world with the root component, user data, the inventory and the analytics manager on a temp folder.</summary>
    private sealed class AnalyticsWorld : IDisposable
    {
        private readonly Quorvel.Economy.InventoryManager inventory;

        public AnalyticsWorld(bool connect = true, bool consent = true)
        {
            Folder = Directory.CreateTempSubdirectory("quorvel-analytics-").FullName;
            World = new World(Time);
            World.AddSystem(new GameContext(new HostContext
            {
                DataFolder = Folder,
                Device = new DeviceInfo { UniqueIdentifier = "unit", AdvertisingIdentifier = "ads", Model = "TestModel" },
                Headless = true,
            }, new PreferenceStore()));
            var root = World.CreateObject("GameEngine");
            root.AddComponent<GameEngine>();
            var users = root.AddComponent<UserDataManager>();
            users.SetupData();
            if (!consent) users.SetUserData("GDPREnabled", false);
            inventory = root.AddComponent<Quorvel.Economy.InventoryManager>();
            Analytics = root.AddComponent<AnalyticsManager>();
            Step();
            if (connect)
            {
                Analytics.PostInitialize();
                Step();
            }
        }

        public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));

        public string Folder { get; }

        public World World { get; }

        public AnalyticsManager Analytics { get; }

        public void Raise<T>(T e) where T : class => GameEngine.Instance!.EventManager.Raise(e);

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) World.Step(1f / 60f);
        }

        public void SetCoins(int coins) =>
            inventory.SetVirtualCurrencies(new Dictionary<string, int> { [Quorvel.Economy.InventoryManager.CoinsCurrency] = coins });

        public List<AppEvent> Events(string service)
        {
            var path = Path.Combine(Folder, AppEventLog.FileName);
            if (!File.Exists(path)) return [];
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var list = new List<AppEvent>();
            while (reader.ReadLine() is { } line)
            {
                var o = JsonNode.Parse(line)!.AsObject();
                if (o["service"]!.GetValue<string>() != service) continue;
                list.Add(new AppEvent(service, o["event"]!.GetValue<string>(), o["parameters"]?.AsObject()));
            }
            return list;
        }

        public void Dispose()
        {
            World.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
