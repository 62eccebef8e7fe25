namespace Desktop.Tests;

/// <summary>
/// The tests that drive the client in this test process. The client keeps the wallet ledger and the bet selections
/// in process-wide fields, as the app itself does; two clients driven at once would overwrite each other's balances
/// and markets, so these take turns. The rest (trees, the renderer, the script parser, apps in a process of their
/// own) count their changes in their own hosts and run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessClient
{
    public const string Name = "client in this process";
}
