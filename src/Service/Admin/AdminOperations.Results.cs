using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Results: what a draw risks, declaring it, and the markets of the day.</summary>
internal sealed partial class AdminOperations
{
    /// <summary>
    /// Declares a result; a draw whose time has not come yet is refused unless <paramref name="force"/> is set, so a
    /// result typed for the wrong market or day is caught before anyone is paid.
    /// </summary>
    public AdminOutcome Declare(string market, string session, int panna, DateOnly? day, bool force) => Write(db =>
    {
        if (MarketLookup.Find(db, market, out var refusal) is not { } found)
        {
            return AdminOutcome.Refused(refusal);
        }
        var drawSession = DrawSession.Parse(session);
        if (drawSession == 0)
        {
            return AdminOutcome.Refused(DrawSession.Refusal);
        }
        var date = day ?? clock.Today;
        var due = drawSession == DrawSession.Open ? found.OpenAt(date) : found.CloseAt(date);
        if (!force && clock.LocalNow < due)
        {
            return AdminOutcome.Refused($"The {DrawSession.Name(drawSession)} draw of {found.Name} on {date:yyyy-MM-dd} is at " +
                                        $"{due:HH:mm}; it is {clock.LocalNow:yyyy-MM-dd HH:mm} now. Declare it then, or add --force.");
        }
        return ResultDeclaration.Declare(db, found.Id, date, drawSession, panna);
    });

    /// <summary>What each number the draw decides would cost the house if it came, or why there is nothing to show.</summary>
    public (Exposure? Exposure, string Refusal) Exposure(string market, string session, DateOnly? day) => Read(db =>
    {
        if (MarketLookup.Find(db, market, out var refusal) is not { } found)
        {
            return ((Exposure?)null, refusal);
        }
        var drawSession = DrawSession.Parse(session);
        if (drawSession == 0)
        {
            return (null, DrawSession.Refusal);
        }
        var date = day ?? clock.Today;
        var result = Markets.Result(db, found.Id, date);
        return (Admin.Exposure.Of(found, date, drawSession, result, Bids.OfDraw(db, found.Id, ServiceClock.DateKey(date))), "");
    });

    public List<(Market Market, DrawResult Today)> MarketsToday() =>
        Read(db => Markets.All(db).Select(m => (m, Markets.Result(db, m.Id, clock.Today))).ToList());
}
