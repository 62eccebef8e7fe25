using Xunit.Sdk;

namespace Service.Tests.Support;

/// <summary>A fact of a test class that runs on a store; skipped on PostgreSQL when there is no server to test against.</summary>
[XunitTestCaseDiscoverer("Service.Tests.Support.StoreFactDiscoverer", "Service.Tests")]
public sealed class StoreFactAttribute : FactAttribute;
