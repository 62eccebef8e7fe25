/*
 * Turns a test whose PostgreSQL server is unavailable into one skipped case during discovery.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Service.Tests.Support;

public sealed class StoreFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    /// <summary>
    /// A null reason, as for any class without `PostgresFixture`, leaves discovery to the base
    /// class.
    /// </summary>
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        StoreSkip.Reason(method) is { } reason
            ? [StoreSkip.Skipped(DiagnosticMessageSink, options, method, reason)]
            : base.Discover(options, method, attribute);
}
