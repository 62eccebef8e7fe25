/*
 * Describes one market, with its result and times as text.
 */
namespace Service.Replies;

internal sealed record Marketdata(int id, string marketname, string result, string opentime, string closetime);
