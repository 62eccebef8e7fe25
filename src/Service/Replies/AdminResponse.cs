/*
 * Pairs an AdminData with a status held as text.
 */
namespace Service.Replies;

internal sealed record AdminResponse(string status, AdminData data);
