/*
 * Reports window focus to a test host and checks that Regained is raised on the change from
 * unfocused to focused, not on repeated reports.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Hosting;

public sealed class WindowFocusTests
{
    [Fact]
    public void OnlyAFocusThatCameBackIsToldAndAListenersFaultIsLogged()
    {
        var test = new TestHost();
        var regained = 0;
        test.Host.WindowFocus.Regained += () => regained++;
        // Its exception must end up in the error log and not escape from ReportWindowFocus, which
        // would fail the test.
        test.Host.WindowFocus.Regained += () => throw new InvalidOperationException("listener fault");

        // Focus was not lost before this report, so nothing is regained.
        test.Host.ReportWindowFocus(true);
        Assert.Equal(0, regained);
        test.Host.ReportWindowFocus(false);
        test.Host.ReportWindowFocus(false);
        Assert.False(test.Host.WindowFocus.HasFocus);
        Assert.Equal(0, regained);
        test.Host.ReportWindowFocus(true);
        test.Host.ReportWindowFocus(true);

        Assert.Equal(1, regained);
        Assert.True(test.Host.WindowFocus.HasFocus);
        Assert.Contains(test.Log.Messages(LogLevel.Error), line => line.Contains("listener fault", StringComparison.Ordinal));
    }
}
