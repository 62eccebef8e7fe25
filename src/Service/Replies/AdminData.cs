/*
 * Carries two contact strings as the data part of AdminResponse.
 */
namespace Service.Replies;

internal sealed record AdminData(string whatsapp, string telegram);
