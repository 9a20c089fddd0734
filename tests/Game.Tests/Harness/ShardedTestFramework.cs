using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvel.Game.Tests.Harness;

/// <summary>
/// The game's tests are built into several assemblies that <c>dotnet test</c> runs side by side, each in its own
/// process (the game keeps per-process state, so tests inside one process run one at a time). Each assembly runs the
/// test cases (each row of a theory apart) whose stable name hash falls to its shard, named by its "GameTestShard"
/// metadata ("2/4"); an assembly without it runs every test.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    /// <inheritdoc />
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardedDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    /// <inheritdoc />
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardedExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Whether this assembly's shard runs the test case of that display name.</summary>
    internal static bool Owns(string testCaseName) => TestShard.Current.Owns(testCaseName);

    private sealed class ShardedDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForMethod(testMethod, includeSourceInformation, new ShareOnlyBus(messageBus), discoveryOptions);
    }

    // Passes on the discovered test cases of this shard only; a theory's rows are cases of their own, so the many
    // rows of one long table spread over the shards.
    private sealed class ShareOnlyBus(IMessageBus inner) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && !Owns(found.TestCase.DisplayName) || inner.QueueMessage(message);

        // The bus belongs to the discovery that lent it.
        public void Dispose() { }
    }

    private sealed class ShardedExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceProvider, diagnosticMessageSink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new ShardedDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
    }
}
