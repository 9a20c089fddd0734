using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;

namespace Quorvel.Activities;

/// <summary>
/// One activity of the catalogue: the game state that plays it, the room it belongs to, its props (one per level),
/// how the camera frames it and whether it is a gym game.
/// </summary>
public sealed class ActivityDataModel : DurableShopItemDataModel
{
    private List<string>? props;
    private CameraSettingsDataModel? cameraSettings;
    private bool cameraSettingsRead;

    /// <summary>The activity's props in the order of its "Props" ids.</summary>
    public List<PropDataModel> PropList { get; } = [];

    /// <summary>The owned prop of the highest level, or null when none is owned.</summary>
    public PropDataModel? CurrentProp { get; private set; }

    /// <summary>Class name of the game state that plays the activity.</summary>
    public string GameStateName => GetProperty(string.Empty, "GameStateName") ?? string.Empty;

    /// <summary>Class name of the room state whose activities this one belongs to.</summary>
    public string RelevantGameState => GetProperty(string.Empty, "RelevantGameState") ?? string.Empty;

    /// <summary>Marks one of the four gym games.</summary>
    public bool IsGymActivity => GetProperty(false, "IsGymActivity");

    /// <summary>The item ids of the activity's props, read once.</summary>
    public List<string> Props => props ??= GetList<string>("Props");

    /// <summary>The camera framing while the activity runs, read once; null without one.</summary>
    public CameraSettingsDataModel? CameraSettings
    {
        get
        {
            if (cameraSettingsRead) return cameraSettings;
            cameraSettingsRead = true;
            if (GetProperty<JsonObject?>("CameraSettings") is { } settings)
                cameraSettings = CameraSettingsDataModel.FromJson(JsonSerializer.SerializeToElement(settings));
            return cameraSettings;
        }
    }

    /// <summary>The game-state class named by <see cref="GameStateName"/>, or null when the table has none.</summary>
    public Type? GameStateClassType => ActivityGameStates.ClassOf(GameStateName);

    /// <summary>A new game state that plays this activity; null (logged) when its state name is unknown.</summary>
    public GameStateManager.GameState? CreateGameState() => ActivityGameStates.Create(this);

    /// <summary>True when the inventory holds the activity.</summary>
    public override bool Purchased() => InventoryManager.Existing?.ActivityItemsDictionary.ContainsKey(ItemId) ?? false;

    /// <summary>Appends a prop.</summary>
    public void AddProp(PropDataModel prop) => PropList.Add(prop);

    /// <summary>Makes the prop current unless the current one's level is already at least as high.</summary>
    public void SetCurrentProp(PropDataModel prop)
    {
        if (CurrentProp is not null && CurrentProp.Level >= prop.Level) return;
        CurrentProp = prop;
    }

    /// <summary>The first prop with that item id, or null.</summary>
    public PropDataModel? GetPropData(string itemId)
    {
        foreach (var prop in PropList)
            if (prop.ItemId == itemId) return prop;
        return null;
    }

    /// <summary>The first prop of that level, or null.</summary>
    public PropDataModel? GetPropData(int level)
    {
        foreach (var prop in PropList)
            if (prop.Level == level) return prop;
        return null;
    }

    /// <summary>The template name of the prop of that level; empty when there is none.</summary>
    public string GetPropName(int level) => GetPropData(level)?.PrefabName ?? string.Empty;
}
