namespace Quorvel.Platform.Tests.UI;

/// <summary>Tests that open a window: Raylib has one window per process, so they run alone, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
