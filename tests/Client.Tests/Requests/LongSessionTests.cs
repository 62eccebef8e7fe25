using System.Runtime.CompilerServices;
using Client.Tests.Lobby;
using Platform.Net;

namespace Client.Tests.Requests;

/// <summary>A long session on the lobby keeps no finished request, nor any reply, once the controllers are done with it.</summary>
public sealed class LongSessionTests
{
    private const int Refreshes = 40;

    [Fact]
    public void RefreshingTheLobbyForLongRetainsNoRequestAndNoReply()
    {
        var lobby = LobbyApp.Open();
        var replies = new List<WeakReference>();

        for (var i = 0; i < Refreshes; i++)
        {
            replies.Add(Script(lobby.App.Transport, "livewallet.php", "[{\"status\":1,\"wallet\":" + i + "}]"));
            replies.Add(Script(lobby.App.Transport, "market.php", LobbyApp.Markets((1, "Kalyan", "23:00"))));
            lobby.App.Tap("RotateImage");
            lobby.App.Advance(8.5);
        }

        Assert.Equal(Refreshes, lobby.App.Requests("livewallet.php").Count);
        Assert.Equal(Refreshes - 1, Wallet.depositWallet);
        Assert.Equal(0, lobby.App.Host.Http.InFlightCount);
        Assert.Equal(0, CountAlive(replies));
    }

    // Built outside the test's own frame, so nothing but the app could keep the reply alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Script(FakeTransport transport, string endpoint, string body)
    {
        var outcome = FakeTransport.Answer(200, body + new string(' ', 32 * 1024));
        transport.Reply(endpoint, outcome);
        return new WeakReference(outcome);
    }

    private static int CountAlive(List<WeakReference> replies)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return replies.Count(r => r.IsAlive);
    }
}
