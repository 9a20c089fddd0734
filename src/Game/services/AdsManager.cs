using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>The ads manager: its table and readiness. Showing ads comes with the ads service.</summary>
public sealed class AdsManager : DataManagerSingleton<AdsManager, AdsDataModel>, ManagerInterface
{
    private bool dataReceived;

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

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Stores each placement's counter as user data.</summary>
    public void SaveFrequencies() => Log.Error("[AdsManager] SaveFrequencies is not built yet");

    /// <summary>Requests an interstitial for a placement.</summary>
    public void ShowInterstitial(string placement, string serverPlacement) =>
        Log.Error("[AdsManager] ShowInterstitial is not built yet ({0})", placement);
}
