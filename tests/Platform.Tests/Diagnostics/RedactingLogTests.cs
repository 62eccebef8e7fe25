/*
 * Checks that the wrapper empties secrets from entries and printed text before the inner log
 * receives them, both known values and those found under a token key.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class RedactingLogTests
{
    [Fact]
    public void The_current_token_never_reaches_the_log_whatever_carries_it()
    {
        var inner = new RecordingLog();
        var token = "tok-first-1";
        // The delegate reads the variable at the time of each call, so a later token is covered
        // without building a new log.
        var log = new RedactingLog(inner, () => [token]);

        log.Info("Response: [{\"status\":1,\"message\":\"your session tok-first-1\",\"token\":\"tok-first-1\"}]");
        token = "tok-second-2";
        // Only the current value goes; the earlier token stays, since the delegate no longer
        // returns it and no key marks it.
        log.Error("Network error: tok-second-2 at tok-first-1");
        log.Print("[{\"vertoken\":\"zz-other-9\",\"note\":\"zz-other-9\"}]");

        Assert.Equal(
            [
                "Response: [{\"status\":1,\"message\":\"your session \",\"token\":\"\"}]",
                "Network error:  at tok-first-1",
            ],
            inner.Entries.Select(e => e.Message));
        Assert.Equal("[{\"vertoken\":\"\",\"note\":\"\"}]", Assert.Single(inner.Printed));
        Assert.False(inner.Mentions("tok-second-2") || inner.Mentions("zz-other-9"));
    }
}
