using Service.Data;
using Service.Domain;
using Service.Notices;

namespace Service.Admin;

/// <summary>Results: what a draw risks, declaring it, taking it back or correcting it, and the markets of the day.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>
    /// Declares a result; a draw whose time has not come yet is refused unless <paramref name="force"/> is set, so a
    /// result typed for the wrong market or day is caught before anyone is paid.
    /// </summary>
    public AdminOutcome Declare(string market, string session, int panna, DateOnly? day, bool force)
    {
        var date = day ?? clock.Today;
        var command = CommandText.Of("declare", CommandText.Quote(market), session.ToLowerInvariant(), panna.ToString("000"),
            CommandText.Option("date", ServiceClock.DateKey(date)), CommandText.Flag("force", force));
        return Change(command, db =>
        {
            var (found, drawSession, refusal) = Draw(db, market, session);
            if (found is null)
            {
                return AdminChange.Refused(refusal);
            }
            var due = drawSession == DrawSession.Open ? found.OpenAt(date) : found.CloseAt(date);
            if (!force && clock.LocalNow < due)
            {
                return AdminChange.Refused($"The {DrawSession.Name(drawSession)} draw of {found.Name} on {date:yyyy-MM-dd} is at " +
                                           $"{due:HH:mm}; it is {clock.LocalNow:yyyy-MM-dd HH:mm} now. Declare it then, or add --force.");
            }
            return ResultDeclaration.Declare(db, found.Id, date, drawSession, panna, clock.NowStamp);
        });
    }

    /// <summary>
    /// Takes a declared result back: its bets wait for a result again and every payout it made is reversed (see
    /// <see cref="ResultVoid"/>). The open result goes only while the close one is not declared.
    /// </summary>
    public AdminOutcome Void(string market, string session, DateOnly? day, bool dryRun)
    {
        var date = day ?? clock.Today;
        var command = CommandText.Of("void", CommandText.Quote(market), session.ToLowerInvariant(), CommandText.Option("date", ServiceClock.DateKey(date)));
        return Change(command, db =>
        {
            var (found, drawSession, current, declared, refusal) = Declared(db, market, session, date);
            if (found is null)
            {
                return AdminChange.Refused(refusal);
            }
            if (drawSession == DrawSession.Open && current.ClosePanna is not null)
            {
                return AdminChange.Refused($"The close result of {found.Name} on {date:yyyy-MM-dd} is declared too: void it first, " +
                                           "or correct the open result.");
            }
            var reversed = ResultVoid.Reverse(db, found.Id, date, current, drawSession);
            var after = drawSession == DrawSession.Open ? current with { OpenPanna = null } : current with { ClosePanna = null };
            Markets.SaveResult(db, found.Id, date, after);
            Tell(db, found, date, drawSession, after, declared, reversed);
            var text = $"{found.Name} {date:yyyy-MM-dd}: {DrawSession.Name(drawSession)} result {declared:000} voided, " +
                       $"now {after.Text}; {ReversalReport.Render(db, reversed)}";
            return new AdminChange(AdminOutcome.Done(text), ResultDeclaration.Target(found, date, drawSession), Movements: reversed.Moves);
        }, dryRun);
    }

    /// <summary>A void and a new declaration of the same draw in one transaction; the day's other result stays.</summary>
    public AdminOutcome Correct(string market, string session, int panna, DateOnly? day, bool dryRun)
    {
        var date = day ?? clock.Today;
        var command = CommandText.Of("correct", CommandText.Quote(market), session.ToLowerInvariant(), panna.ToString("000"),
            CommandText.Option("date", ServiceClock.DateKey(date)));
        return Change(command, db =>
        {
            var (found, drawSession, current, declared, refusal) = Declared(db, market, session, date);
            if (found is null)
            {
                return AdminChange.Refused(refusal);
            }
            if (!PannaTables.IsPanna(panna))
            {
                return AdminChange.Refused($"{panna} is not a panna.");
            }
            if (panna == declared)
            {
                return AdminChange.Refused($"{panna:000} is already the {DrawSession.Name(drawSession)} result of {found.Name} on {date:yyyy-MM-dd}.");
            }
            var reversed = ResultVoid.Reverse(db, found.Id, date, current, drawSession);
            var after = drawSession == DrawSession.Open ? current with { OpenPanna = panna } : current with { ClosePanna = panna };
            Markets.SaveResult(db, found.Id, date, after);
            Tell(db, found, date, drawSession, after, declared, reversed);
            var settled = ResultDeclaration.Settle(db, found, date, drawSession, after, clock.NowStamp);
            var text = $"{found.Name} {date:yyyy-MM-dd}: {DrawSession.Name(drawSession)} result corrected from {declared:000} to " +
                       $"{panna:000}, now {after.Text}; {ReversalReport.Render(db, reversed)}\n  Then {settled.Text}.";
            return new AdminChange(AdminOutcome.Done(text), ResultDeclaration.Target(found, date, drawSession),
                Movements: [.. reversed.Moves, .. settled.Recoveries]);
        }, dryRun);
    }

    /// <summary>What each number the draw decides would cost the house if it came, or why there is nothing to show.</summary>
    public (Exposure? Exposure, string Refusal) Exposure(string market, string session, DateOnly? day) => Read(db =>
    {
        var (found, drawSession, refusal) = Draw(db, market, session);
        if (found is null)
        {
            return ((Exposure?)null, refusal);
        }
        var date = day ?? clock.Today;
        var result = Markets.Result(db, found.Id, date);
        return (Admin.Exposure.Of(found, date, drawSession, result, Bids.OfDraw(db, found.Id, ServiceClock.DateKey(date)), GameRates.Load(db)), "");
    });

    public List<(Market Market, DrawResult Today)> MarketsToday() =>
        Read(db => Markets.All(db).Select(m => (m, Markets.Result(db, m.Id, clock.Today))).ToList());

    // The players who bet on a voided draw learn it from their notifications, before the new result if there is one.
    private void Tell(DbSession db, Market market, DateOnly day, int session, DrawResult after, int voided, Reversed reversed) =>
        new ResultNotices(db, market, ServiceClock.DateKey(day), session, after, clock.NowStamp).Voided(voided,
            reversed.Moves.GroupBy(m => m.PlayerId).ToDictionary(g => g.Key, g => (g.Sum(m => m.AmountPaise), g.Sum(m => m.ShortfallPaise))));

    /// <summary>The market and session the operator named, or the refusal to show.</summary>
    private static (Market? Market, int Session, string Refusal) Draw(DbSession db, string market, string session)
    {
        if (MarketLookup.Find(db, market, out var refusal) is not { } found)
        {
            return (null, 0, refusal);
        }
        var drawSession = DrawSession.Parse(session);
        return drawSession == 0 ? (null, 0, DrawSession.Refusal) : (found, drawSession, "");
    }

    /// <summary>As <see cref="Draw"/> for a draw whose result is declared, with the draw held for the transaction.</summary>
    private static (Market? Market, int Session, DrawResult Result, int Panna, string Refusal) Declared(
        DbSession db, string market, string session, DateOnly day)
    {
        var (found, drawSession, refusal) = Draw(db, market, session);
        if (found is null)
        {
            return (null, 0, DrawResult.None, 0, refusal);
        }
        ResultDeclaration.HoldDraw(db, found.Id, day);
        var current = Markets.Result(db, found.Id, day);
        if ((drawSession == DrawSession.Open ? current.OpenPanna : current.ClosePanna) is not { } panna)
        {
            return (null, 0, current, 0, $"The {DrawSession.Name(drawSession)} result of {found.Name} on {day:yyyy-MM-dd} is not declared.");
        }
        return (found, drawSession, current, panna, "");
    }
}
