using Xunit.Abstractions;
using Xunit.Sdk;

namespace Service.Tests.Support;

/// <summary>Why a test of a PostgreSQL test class cannot run here, or null when it can (or the class is not one).</summary>
internal static class StoreSkip
{
    public static string? Reason(ITestMethod method) =>
        typeof(IClassFixture<PostgresFixture>).IsAssignableFrom(method.TestClass.Class.ToRuntimeType()) && PostgresServer.Connection is null
            ? PostgresServer.SkipReason
            : null;

    public static IXunitTestCase Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason);
}
