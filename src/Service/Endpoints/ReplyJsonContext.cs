using System.Text.Json.Serialization;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>
/// The reply records' JSON, written at build time so replies need no reflection. A handler returns a record, an
/// array of records or a list of them: each shape a handler returns is listed here. One that is missing fails its
/// request and the tests (<c>ReplyJsonTests</c> lists every record under <c>Replies/</c>).
/// </summary>
[JsonSerializable(typeof(AdminResponse))]
[JsonSerializable(typeof(AllResonseData[]))]
[JsonSerializable(typeof(CalendarRefusal))]
[JsonSerializable(typeof(CalendarReply))]
[JsonSerializable(typeof(ChangePassResponse[]))]
[JsonSerializable(typeof(DepositeResponse))]
[JsonSerializable(typeof(EditNotice[]))]
[JsonSerializable(typeof(GameRate[]))]
[JsonSerializable(typeof(List<GameRate>))]
[JsonSerializable(typeof(List<EditNotice>))]
[JsonSerializable(typeof(Marketdata[]))]
[JsonSerializable(typeof(List<Marketdata>))]
[JsonSerializable(typeof(HealthReply))]
[JsonSerializable(typeof(MarketdataResponse))]
[JsonSerializable(typeof(NotificationsReply))]
[JsonSerializable(typeof(PananData[]))]
[JsonSerializable(typeof(List<PananData>))]
[JsonSerializable(typeof(Refusal))]
[JsonSerializable(typeof(ResponseData[]))]
[JsonSerializable(typeof(UnclearHistroyEntry[]))]
[JsonSerializable(typeof(List<UnclearHistroyEntry>))]
[JsonSerializable(typeof(walletdataApi[]))]
internal sealed partial class ReplyJsonContext : JsonSerializerContext;
