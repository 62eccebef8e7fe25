using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// How the idle loop sleeps. On X11 it sleeps until the display has something for the window (a click, a key, an
/// expose) or the time is up, so it need not wake twenty times a second to look; elsewhere it sleeps in short naps
/// and looks after each. Events are only waited for here, never taken: raylib reads them at its next poll, so its
/// per-frame state (the wheel, held keys) stays what it expects.
/// </summary>
internal partial class EventWait
{
    // Without a way to wait for events the loop looks this often: quick enough for the first touch.
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(50);

    /// <summary>The longest single sleep, after which the loop looks again whatever happened.</summary>
    public virtual TimeSpan LongestSleep => Nap;

    /// <summary>Waits on the window's display, and on the expose watch's when it has one; naps where neither is reachable.</summary>
    public static EventWait Open(ExposeWatch exposure, ILog log)
    {
        var display = WindowDisplay();
        if (display == 0)
        {
            log.Write(LogLevel.Info, "The idle window looks for input every " + Nap.TotalMilliseconds + " ms: its display cannot be waited on.");
            return new EventWait();
        }
        return new X11EventWait(display, exposure.EventSource);
    }

    /// <summary>Sleeps for <paramref name="span"/>, or less when the window has input waiting.</summary>
    public virtual void Sleep(TimeSpan span) => Thread.Sleep(span < Nap ? span : Nap);

    /// <summary>The window library's own X connection, found as <see cref="GlfwInputHooks"/> finds its callbacks.</summary>
    private static unsafe nint WindowDisplay()
    {
        try
        {
            if (RaylibInternals.Locate(["glfwGetX11Display"]) is not [var getDisplay]) return 0;
            return ((delegate* unmanaged[Cdecl]<nint>)getDisplay)();
        }
        catch (Exception error) when (RaylibInternals.IsUnreadable(error))
        {
            return 0;
        }
    }

    private sealed partial class X11EventWait(nint display, int exposeSource) : EventWait
    {
        private const short ReadyToRead = 0x1;
        private const int QueuedAfterFlush = 2;

        // A wake-up now and then all the same, so nothing the display fails to announce waits long.
        public override TimeSpan LongestSleep { get; } = TimeSpan.FromMilliseconds(500);

        private readonly int windowSource = Xlib.XConnectionNumber(display);

        public override unsafe void Sleep(TimeSpan span)
        {
            if (span > LongestSleep) span = LongestSleep;
            // Events already read off the connection (by a reply the renderer waited for) would not wake the poll.
            if (Xlib.XEventsQueued(display, QueuedAfterFlush) > 0) return;
            var sources = stackalloc PollSource[2];
            sources[0] = new PollSource { Descriptor = windowSource, Events = ReadyToRead };
            sources[1] = new PollSource { Descriptor = exposeSource, Events = ReadyToRead }; // poll skips a negative one
            Poll(sources, 2, (int)Math.Ceiling(span.TotalMilliseconds));
        }

        [StructLayout(LayoutKind.Sequential)]
        private struct PollSource
        {
            public int Descriptor;
            public short Events;
            public short Returned;
        }

        [LibraryImport("libc", EntryPoint = "poll")]
        private static unsafe partial int Poll(PollSource* sources, nuint count, int timeoutMilliseconds);
    }
}
