/*
 * Names one entry by id, with its own status and message.
 */
namespace Service.Replies;

internal sealed record PananData(int status, int id, string pannaname, string message);
