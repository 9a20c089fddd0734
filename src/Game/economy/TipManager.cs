using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The tip manager: its "Tips" table and readiness; its play comes with the economy.</summary>
public sealed class TipManager : TitleDataManager<TipManager, TipDataModel>;
