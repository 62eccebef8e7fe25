namespace Desktop.Tests.EndToEnd;

/// <summary>
/// A service clock that stands still at a fixed local moment. The market seed spreads its draw times around the
/// first start, and a start close to midnight squeezes them together; a fixed noon keeps the open sessions ahead.
/// </summary>
internal sealed class FrozenTime(DateTime local) : TimeProvider
{
    private readonly DateTimeOffset utc = new DateTimeOffset(local).ToUniversalTime();

    public override DateTimeOffset GetUtcNow() => utc;
}
