using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Markets after seeding: adding one, changing its name or times, removing the last one.</summary>
internal sealed partial class AdminOperations
{
    public AdminOutcome AddMarket(string name, string open, string close) =>
        Change(CommandText.Of("market add", CommandText.Quote(name), open, close), db =>
        {
            if (Times(MarketTimes.Minute(open), MarketTimes.Minute(close), out var refusal) is not var (openMinute, closeMinute))
            {
                return AdminChange.Refused(refusal);
            }
            if (MarketNames.Check(name, Markets.All(db), out refusal) is not { } tidy)
            {
                return AdminChange.Refused(refusal);
            }
            var id = MarketSettings.Add(db, tidy, openMinute, closeMinute);
            return new AdminChange(AdminOutcome.Done($"Market {id} {tidy} added: open {MarketTimes.Show(openMinute)}, " +
                                                     $"close {MarketTimes.Show(closeMinute)}."), $"market {id} {tidy}");
        });

    /// <summary>Changes what is given; times apply from the next draw on, and declared results stay.</summary>
    public AdminOutcome EditMarket(string market, string? name, string? open, string? close) =>
        Change(CommandText.Of("market edit", CommandText.Quote(market), CommandText.Option("name", name),
            CommandText.Option("open", open), CommandText.Option("close", close)), db =>
        {
            if (MarketLookup.Find(db, market, out var refusal) is not { } found)
            {
                return AdminChange.Refused(refusal);
            }
            if (name is null && open is null && close is null)
            {
                return AdminChange.Refused("Give --name, --open or --close.");
            }
            var newName = found.Name;
            if (name is not null)
            {
                if (MarketNames.Check(name, Markets.All(db).Where(m => m.Id != found.Id), out refusal) is not { } tidy)
                {
                    return AdminChange.Refused(refusal);
                }
                newName = tidy;
            }
            var times = Times(open is null ? found.OpenMinute : MarketTimes.Minute(open), close is null ? found.CloseMinute : MarketTimes.Minute(close), out refusal);
            if (times is not var (openMinute, closeMinute))
            {
                return AdminChange.Refused(refusal);
            }
            MarketSettings.Update(db, found.Id, newName, openMinute, closeMinute);
            var renamed = newName == found.Name ? "" : $" is now {newName}";
            return new AdminChange(AdminOutcome.Done($"Market {found.Id} {found.Name}{renamed}: open {MarketTimes.Show(openMinute)}, " +
                                                     $"close {MarketTimes.Show(closeMinute)}."), $"market {found.Id} {found.Name}");
        });

    public AdminOutcome RemoveMarket(string market) => Change(CommandText.Of("market remove", CommandText.Quote(market)), db =>
    {
        if (MarketLookup.Find(db, market, out var refusal) is not { } found)
        {
            return AdminChange.Refused(refusal);
        }
        if (!MarketSettings.IsLast(db, found.Id))
        {
            return AdminChange.Refused($"Only the last market can be removed: the app finds markets by their place in the list. " +
                                       $"Rename {found.Name} or change its times with market edit instead.");
        }
        if (MarketSettings.Bets(db, found.Id) is var bets and > 0)
        {
            return AdminChange.Refused($"{found.Name} has {bets} bet(s) in its history, which keep it.");
        }
        MarketSettings.Remove(db, found.Id);
        return new AdminChange(AdminOutcome.Done($"Market {found.Id} {found.Name} removed with its results."), $"market {found.Id} {found.Name}");
    });

    private static (int Open, int Close)? Times(int? open, int? close, out string refusal)
    {
        refusal = "";
        if (open is not { } o || close is not { } c)
        {
            refusal = "Times are written HH:mm, such as 09:30 or 21:15.";
            return null;
        }
        if (MarketTimes.Problem(o, c) is { } problem)
        {
            refusal = problem;
            return null;
        }
        return (o, c);
    }
}
