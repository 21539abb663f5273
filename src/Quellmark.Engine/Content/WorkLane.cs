using System.Collections.Concurrent;

namespace Quellmark.Engine;

/// <summary>
/// Threads of a lane's own, which run its work in order of arrival. The C library gives each thread that allocates a heap
/// of its own and keeps the high water of every one, so painting on whichever pooled thread was free left ever more heaps
/// holding the leftovers of their largest paintings; a lane's few threads keep that to a few heaps.
/// </summary>
internal sealed class WorkLane : TaskScheduler
{
    private readonly BlockingCollection<Task> _queue = [];
    private readonly int _threads;
    private int _pending;

    [ThreadStatic]
    private static WorkLane? _running;

    public WorkLane(string name, int threads)
    {
        _threads = threads;
        for (var each = 0; each < threads; each++)
        {
            new Thread(Work) { IsBackground = true, Name = $"{name} {each + 1}" }.Start();
        }
    }

    public override int MaximumConcurrencyLevel => _threads;

    /// <summary>Whether all the work handed to the lane is done.</summary>
    public bool IsIdle => Volatile.Read(ref _pending) == 0;

    protected override void QueueTask(Task task)
    {
        Interlocked.Increment(ref _pending);
        _queue.Add(task);
    }

    /// <summary>Only the lane's own threads run its work in place, as when a painting waits for its own bands.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => _running == this && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void Work()
    {
        _running = this;
        foreach (var task in _queue.GetConsumingEnumerable())
        {
            TryExecuteTask(task);
            Interlocked.Decrement(ref _pending);
        }
    }
}
