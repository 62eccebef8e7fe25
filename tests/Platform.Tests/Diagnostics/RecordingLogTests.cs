/*
 * Checks that the in-memory log keeps levelled entries and printed lines in separate lists, each
 * in call order, and can be searched by text.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class RecordingLogTests
{
    [Fact]
    public void Keeps_entries_and_printed_lines_apart_and_in_order()
    {
        var log = new RecordingLog();
        log.Info("a");
        log.Print("printed");
        log.Error("b");
        log.Info("c");

        Assert.Equal([new LogEntry(LogLevel.Info, "a"), new LogEntry(LogLevel.Error, "b"), new LogEntry(LogLevel.Info, "c")], log.Entries);
        Assert.Equal(["a", "c"], log.Messages(LogLevel.Info));
        Assert.Equal(["printed"], log.Printed);
        // Only the printed line contains "print", so the search covers printed text and matches
        // part of a word.
        Assert.True(log.Mentions("print") && !log.Mentions("zzz"));
    }
}
