using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One row of the "Tutorials" table.</summary>
public sealed class TutorialDataModel : BaseDataModel
{
    /// <summary>A row attached later by the tutorial table.</summary>
    public TutorialDataModel() { }

    /// <summary>A row over a JSON object (a step made by code, or a test's).</summary>
    public TutorialDataModel(System.Text.Json.Nodes.JsonObject? data) : base(data) { }
}
