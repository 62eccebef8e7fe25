using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Platform.Tests.Screens;

public sealed class ScreenLifecycleTests
{
    private sealed class Probe : Controller
    {
        public readonly List<string> Events = [];
        public string? Reply;

        protected override void Awake() => Events.Add("awake");
        protected override void Start() => Events.Add("start");
        protected override void OnDestroy() => Events.Add("destroy");

        public void Fetch(string url) => StartTask(FetchTask(url));

        private IEnumerator<Wait?> FetchTask(string url)
        {
            using var request = PostForm(url, new WebForm());
            yield return request.Send();
            Reply = request.Text;
        }

        public void RemindLater(Action action, double seconds) => Invoke(action, seconds);
    }

    private readonly TestHost test = new();
    private Probe first = null!;

    public ScreenLifecycleTests()
    {
        test.AddScreen("One", _ =>
        {
            var root = new View("OneRoot");
            first = new Probe();
            root.AddController(first);
            return root;
        });
        test.AddScreen("Two", _ => new View("TwoRoot"));
        test.Host.Screens.Open("One");
    }

    [Fact]
    public void ControllersAwakeWithTheScreenAndStartOnTheFirstFrame()
    {
        Assert.Equal(["awake"], first.Events);
        test.Advance(1 / 60.0);
        Assert.Equal(["awake", "start"], first.Events);
    }

    [Fact]
    public void OpeningAnotherScreenDestroysTheFirstAtTheEndOfTheFrame()
    {
        test.Host.Screens.Open("Two");
        Assert.Equal("One", test.Screen.Name);
        test.Advance(1 / 60.0);
        Assert.Equal("Two", test.Screen.Name);
        Assert.True(first.IsDestroyed);
        Assert.Contains("destroy", first.Events);
    }

    [Fact]
    public void ADestroyedScreenDropsItsDelayedCallsAndLateReplies()
    {
        test.Transport.Hold("slow.php");
        test.Transport.Reply("slow.php", 200, "late");
        var called = false;
        first.RemindLater(() => called = true, 1);
        first.Fetch("https://svc.test/api/slow.php");

        test.Host.Screens.Open("Two");
        test.Advance(0.1);
        test.Transport.Release("slow.php");
        test.Advance(2);

        Assert.False(called);
        Assert.Null(first.Reply);
    }

    [Fact]
    public void AReplyLandsOnTheFrameAfterItWasSent()
    {
        test.Transport.Reply("fast.php", 200, "hello");
        first.Fetch("https://svc.test/api/fast.php");
        Assert.Null(first.Reply);
        test.Advance(1 / 60.0);
        Assert.Equal("hello", first.Reply);
    }

    [Fact]
    public void FindReturnsOnlyLiveControllers()
    {
        Assert.Same(first, test.Screen.Find<Probe>());
        first.View.Destroy();
        test.Advance(1 / 60.0);
        Assert.Null(test.Screen.Find<Probe>());
    }
}
