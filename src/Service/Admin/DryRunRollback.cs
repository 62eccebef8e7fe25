namespace Service.Admin;

/// <summary>
/// Thrown at the end of a dry run's unit of work so that the store rolls back everything it did, carrying what the
/// change would have been.
/// </summary>
internal sealed class DryRunRollback(AdminOutcome outcome) : Exception("A dry run is rolled back.")
{
    public AdminOutcome Outcome { get; } = outcome;
}
