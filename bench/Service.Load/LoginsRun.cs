/*
 * Shows how much password sign-ins slow down wallet reads made at the same time. The seeded
 * players are split into signers and a fixed number of readers, each looping in its own task until
 * a common end time, with separate latencies for the two kinds. The summary leads with the reads
 * and gives sign-ins as an accepted rate.
 */
namespace Service.Load;

/// <summary>Wallet reads while other clients sign in with their passwords back to back.</summary>
internal static class LoginsRun
{
    private const int Readers = 4;

    public static async Task<string> RunAsync(Target target, int signingIn, TimeSpan duration)
    {
        await using var deployment = await target.DeployAsync();
        var players = await Seeding.PlayersAsync(deployment, signingIn + Readers);
        var reads = new Latencies();
        var logins = new Latencies();
        long loginsAccepted = 0;
        using (var apis = new Apis(deployment, (signingIn + Readers) * 2))
        {
            var end = DateTime.UtcNow + duration;
            // Select is lazy, so these tasks and the readers start only when WhenAll enumerates
            // them below, after the end time is set.
            var signers = players.Take(signingIn).Select(player => Task.Run(async () =>
            {
                while (DateTime.UtcNow < end)
                {
                    // Choosing by player id alone keeps each player on one service for the whole
                    // run.
                    var reply = await logins.TimeAsync(() => apis.For(player.Id).PostAsync("loginpass.php", ("tokenver", player.Mobile), ("password", Seeding.Password)));
                    if (Api.Accepted(reply))
                    {
                        // Refused sign-ins are left out of the rate but still count in the
                        // latencies.
                        Interlocked.Increment(ref loginsAccepted);
                    }
                }
            }));
            var readers = players.Skip(signingIn).Select(player => Task.Run(async () =>
            {
                while (DateTime.UtcNow < end)
                {
                    await reads.TimeAsync(() => apis.For(player.Id).WalletAsync(player.Token));
                }
            }));
            await Task.WhenAll(signers.Concat(readers));
        }
        return $"reads     {target.Name,-12} {Readers} readers while {signingIn} sign in: {reads.Summary(duration)}; " +
               $"sign-ins {loginsAccepted / duration.TotalSeconds:0.0}/s accepted (p50 {logins.Percentile(50):0} ms)";
    }
}
