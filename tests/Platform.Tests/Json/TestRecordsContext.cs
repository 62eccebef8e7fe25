using System.Text.Json.Serialization;

namespace Platform.Tests.Json;

/// <summary>The JSON metadata of these tests' records, made at build time as the client's are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ProfileRecord))]
[JsonSerializable(typeof(EnvelopeRecord))]
[JsonSerializable(typeof(NestedRecord))]
[JsonSerializable(typeof(BetNumberList))]
[JsonSerializable(typeof(OrderRecord))]
internal sealed partial class TestRecordsContext : JsonSerializerContext;
