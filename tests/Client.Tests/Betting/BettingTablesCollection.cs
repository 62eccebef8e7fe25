namespace Client.Tests.Betting;

/// <summary>
/// The shared number tables are process-wide and reordered in place by one of these tests, so every test
/// that reads them runs alone rather than beside another test that might be sorting them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BettingTablesCollection
{
    public const string Name = "Betting tables";
}
