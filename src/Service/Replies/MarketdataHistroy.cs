namespace Service.Replies;

/// <summary>One bet line of the bid history; <c>state</c> says "pending", "won" or "lost".</summary>
internal sealed record MarketdataHistroy(
    int status, string marketname, double amount, int panna, long number, string numberstring, int opneclose,
    string time, double winning, string state);
