/*
 * Carries a status and message beside its data, unlike CalendarReply.
 */
namespace Service.Replies;

internal sealed record CalendarRefusal(int status, string message, IReadOnlyList<object> data);
