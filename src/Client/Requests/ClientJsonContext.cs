using System.Text.Json.Serialization;

namespace Client;

/// <summary>
/// The JSON metadata of every record the client reads or writes, made at build time. A reply read through
/// <see cref="JsonHelper"/> is listed as its envelope <c>JsonHelper.Wrapper&lt;T&gt;</c>; one read or written whole is
/// listed as itself. A record missing here throws when it is first read, so the flow's tests find it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ClientConfigFile))]
[JsonSerializable(typeof(AdminResponse))]
[JsonSerializable(typeof(DepositeResponse))]
[JsonSerializable(typeof(MarketdataResponse))]
[JsonSerializable(typeof(NotificationsReply))]
[JsonSerializable(typeof(BetNumberList))]
[JsonSerializable(typeof(JsonHelper.Wrapper<AllResonseData>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<ChangePassResponse>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<EditNotice>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<GameRate>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<Marketdata>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<MarketdataHistroy>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<PananData>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<Login.ResponseData>))]
[JsonSerializable(typeof(JsonHelper.Wrapper<walletdataApi>))]
internal sealed partial class ClientJsonContext : JsonSerializerContext;
