namespace Lumora.Server.Tests.Support;

/// <summary>
/// Tests that run alone, after the others: those that shake the server with kills and floods, which keep every core
/// busy for a few seconds, and those that measure smoothness in real time, which would otherwise measure the other
/// tests' servers syncing their commits to the disk rather than the relay.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
