using Quorvel.Backend.Client;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>One catalogue item of the activity props.</summary>
public sealed class PropDataModel : BaseDataModel
{
    /// <summary>A prop without data.</summary>
    public PropDataModel() { }

    /// <summary>A prop of a catalogue item.</summary>
    public PropDataModel(CatalogItem item) : base(item) { }
}
