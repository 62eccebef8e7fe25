using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>The day's book.</summary>
internal sealed partial class AdminOperations
{
    public Book Book(DateOnly? day) => Read(db =>
    {
        var date = day ?? clock.Today;
        var key = ServiceClock.DateKey(date);
        return new Book(date, DayBook.Bets(db, key), DayBook.Funds(db, "deposits", key), DayBook.Funds(db, "withdrawals", key));
    });
}
