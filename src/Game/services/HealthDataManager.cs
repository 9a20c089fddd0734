using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The health-data manager; health data comes with the device services.</summary>
public sealed class HealthDataManager : AlwaysReadyManager<HealthDataManager>;
