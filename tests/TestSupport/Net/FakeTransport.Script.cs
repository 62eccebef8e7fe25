namespace Platform.Net;

public sealed partial class FakeTransport
{
    /// <summary>Answers the next request to <paramref name="endpoint"/> once; several calls queue up in order.</summary>
    public FakeTransport Reply(string endpoint, int status, string body) => Reply(endpoint, Answer(status, body));

    public FakeTransport Reply(string endpoint, int status, byte[] body) => Reply(endpoint, Answer(status, body));

    public FakeTransport Reply(string endpoint, HttpOutcome outcome)
    {
        lock (gate)
        {
            if (!oneShot.TryGetValue(endpoint, out var queue)) oneShot[endpoint] = queue = new Queue<HttpOutcome>();
            queue.Enqueue(outcome);
        }
        return this;
    }

    /// <summary>Answers every request to <paramref name="endpoint"/> that finds no one-shot reply queued.</summary>
    public FakeTransport ReplyAlways(string endpoint, int status, string body) => ReplyAlways(endpoint, Answer(status, body));

    public FakeTransport ReplyAlways(string endpoint, HttpOutcome outcome)
    {
        lock (gate) standing[endpoint] = outcome;
        return this;
    }

    /// <summary>Fails the next request to <paramref name="endpoint"/> once, with no body.</summary>
    public FakeTransport Fail(string endpoint, HttpResult result, string error, int status = 0) =>
        Reply(endpoint, new HttpOutcome(result, status, [], error));

    public FakeTransport FailAlways(string endpoint, HttpResult result, string error, int status = 0) =>
        ReplyAlways(endpoint, new HttpOutcome(result, status, [], error));

    /// <summary>The answer to requests for which nothing is scripted (at first a 404).</summary>
    public FakeTransport Otherwise(HttpOutcome outcome)
    {
        lock (gate) fallback = outcome;
        return this;
    }

    /// <summary>From now on, requests to <paramref name="endpoint"/> stay unanswered until <see cref="Release"/>.</summary>
    public void Hold(string endpoint)
    {
        lock (gate) held.Add(endpoint);
    }

    /// <summary>
    /// Stops holding <paramref name="endpoint"/> and answers its waiting requests in the order sent, each with the reply
    /// scripted at this moment. Returns how many were answered (a request cancelled meanwhile is not among them).
    /// </summary>
    public int Release(string endpoint)
    {
        List<(HeldExchange Exchange, HttpOutcome Outcome)> answers;
        lock (gate)
        {
            held.Remove(endpoint);
            var released = waiting.Where(w => w.HoldKey == endpoint).ToList();
            waiting.RemoveAll(w => w.HoldKey == endpoint);
            answers = released.Select(w => (w, NextAnswer(w.Request))).ToList();
        }
        foreach (var (exchange, outcome) in answers)
        {
            exchange.CancelRegistration.Dispose();
            exchange.Completion.TrySetResult(outcome);
        }
        return answers.Count;
    }

    /// <summary>How many requests are waiting on a hold.</summary>
    public int HeldCount
    {
        get { lock (gate) return waiting.Count; }
    }
}
