using System.Security.Cryptography;
using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Demo mode: draws a random panna for each session whose time has passed without a declared result.</summary>
internal sealed class AutoDraw(Store store, ServiceClock clock)
{
    private static readonly int[] Pannas = PannaTables.Any.Order().ToArray();

    public async Task RunOnceAsync()
    {
        var now = clock.LocalNow;
        var today = clock.Today;
        List<(Market Market, DrawResult Result)> markets;
        using (var db = store.Read())
        {
            markets = Markets.All(db).Select(m => (m, Markets.Result(db, m.Id, today))).ToList();
        }
        foreach (var (market, result) in markets)
        {
            if (result.OpenPanna is null && now >= market.OpenAt(today))
            {
                await DeclareAsync(market, today, DrawSession.Open);
            }
            if (result.ClosePanna is null && now >= market.CloseAt(today))
            {
                await DeclareAsync(market, today, DrawSession.Close);
            }
        }
    }

    public async Task RunAsync(TimeSpan interval, TimeProvider timeProvider, CancellationToken stop)
    {
        using var timer = new PeriodicTimer(interval, timeProvider);
        do
        {
            try
            {
                await RunOnceAsync();
            }
            catch (Exception e) when (e is System.Data.Common.DbException or ObjectDisposedException)
            {
                // A busy or unreachable database, or a service that is stopping: the next tick tries again.
            }
        }
        while (await NextTick(timer, stop));
    }

    private static async Task<bool> NextTick(PeriodicTimer timer, CancellationToken stop)
    {
        try
        {
            return await timer.WaitForNextTickAsync(stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    // Logged like an operator's declaration, under the demo draw's name, when this service is the one that drew it.
    private Task DeclareAsync(Market market, DateOnly day, int session) => store.WriteAsync(db =>
    {
        var panna = Draw();
        var change = ResultDeclaration.Declare(db, market.Id, day, session, panna, clock.NowStamp);
        AuditTrail.Record(db, clock, AuditTrail.DemoDraw,
            CommandText.Of("declare", market.Id.ToString(), DrawSession.Name(session), panna.ToString("000"), "--date", ServiceClock.DateKey(day)), change);
        return change;
    });

    private static int Draw() => Pannas[RandomNumberGenerator.GetInt32(Pannas.Length)];
}
