using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>The ads manager: its table, readiness and placement counts. Showing ads comes with the ads service.</summary>
public sealed class AdsManager : DataManagerSingleton<AdsManager, AdsDataModel>, ManagerInterface
{
    private readonly Dictionary<string, int> currentFrequency = new(StringComparer.Ordinal);
    private bool dataReceived;

    /// <summary>The requests left until the next interstitial of each placement with a frequency.</summary>
    public IReadOnlyDictionary<string, int> CurrentFrequency => currentFrequency;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Appends the "Ads" rows.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        dataReceived = true;
    }

    /// <summary>True once the "Ads" table arrived and the device's advertising identifier is known.</summary>
    public bool Ready() => dataReceived && !string.IsNullOrEmpty(GameContext.Of(World).Device.AdvertisingIdentifier);

    /// <summary>Sets up each placement's count: the saved one, else its frequency.</summary>
    public void Initialize()
    {
        var users = UserDataManager.Instance;
        foreach (var row in itemList)
        {
            if (row.Frequency == 0 || row.Placement.Length == 0) continue;
            currentFrequency[row.Placement] = users?.GetUserData("Ads" + row.Placement, row.Frequency) ?? row.Frequency;
        }
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Stores each placement's counter as user data.</summary>
    public void SaveFrequencies()
    {
        var users = UserDataManager.Instance;
        if (users is null) return;
        foreach (var (placement, count) in currentFrequency) users.SetUserData("Ads" + placement, count);
    }

    /// <summary>Requests an interstitial for a placement.</summary>
    public void ShowInterstitial(string placement, string serverPlacement) =>
        Log.Error("[AdsManager] ShowInterstitial is not built yet ({0})", placement);
}
