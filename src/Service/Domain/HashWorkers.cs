using System.Collections.Concurrent;

namespace Service.Domain;

/// <summary>
/// A few dedicated threads for the deliberately slow password hashes, with a bounded queue in front: a sign-in waits
/// its turn without holding a server thread, and when the queue is full it is refused at once as busy.
/// </summary>
internal sealed class HashWorkers : IDisposable
{
    private readonly BlockingCollection<Action> queue;

    public HashWorkers(int threads, int queueLength)
    {
        queue = new BlockingCollection<Action>(Math.Max(1, queueLength));
        for (var i = 0; i < Math.Max(1, threads); i++)
        {
            new Thread(Work) { IsBackground = true, Name = "password-hash-" + i }.Start();
        }
    }

    /// <summary>Threads for a machine: half its cores, so the rest stay free for every other request.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 2);

    public Task<T> RunAsync<T>(Func<T> work)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Run()
        {
            try
            {
                outcome.SetResult(work());
            }
            catch (Exception error)
            {
                outcome.SetException(error);
            }
        }
        try
        {
            if (!queue.TryAdd(Run))
            {
                throw new ServiceBusyException();
            }
        }
        catch (InvalidOperationException)
        {
            throw new ServiceBusyException();
        }
        return outcome.Task;
    }

    public void Dispose() => queue.CompleteAdding();

    private void Work()
    {
        foreach (var work in queue.GetConsumingEnumerable())
        {
            work();
        }
    }
}
