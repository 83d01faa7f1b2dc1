namespace BusStop.Engine.Timing;

/// <summary>
/// Does the work handed in from any thread on a worker thread of the pool, one piece after another
/// and in order; while nothing waits it holds no thread. Each piece takes everything handed in
/// before it. A thread that waits for the work (<see cref="WaitForAll"/>) while no thread is at
/// it does the work itself: a pool whose threads are all busy elsewhere never holds the wait up,
/// and the work is still done once.
/// </summary>
/// <remarks>
/// The owner keeps what waits under <see cref="Gate"/> and calls <see cref="HandedIn"/> there each
/// time it adds to it. <see cref="TakeAll"/> runs under the gate, <see cref="Do"/> outside it. The
/// worker is its own pool item, so handing work in makes no garbage.
/// </remarks>
internal abstract class PoolWorker<TWork> : IThreadPoolWorkItem
{
    private readonly Action<IThreadPoolWorkItem> startWorker;
    private long handedIn;
    private long taken;
    private long done;
    private bool started;
    private bool working;

    /// <param name="startWorker">Has another thread run the item soon; by default a pool thread.</param>
    protected PoolWorker(Action<IThreadPoolWorkItem>? startWorker = null) =>
        this.startWorker = startWorker ?? (static item => ThreadPool.UnsafeQueueUserWorkItem(item, preferLocal: false));

    /// <summary>Guards what waits, and the worker's own count of it.</summary>
    protected object Gate { get; } = new();

    /// <summary>True while work waits or is being done.</summary>
    public bool Busy
    {
        get { lock (Gate) return done < handedIn; }
    }

    /// <summary>Under the gate: takes everything that waits, as one piece of work.</summary>
    protected abstract TWork TakeAll();

    /// <summary>Does one piece of work, outside the gate, on the thread that took it.</summary>
    protected abstract void Do(TWork work);

    /// <summary>Under the gate, once work was added: a worker starts unless one is at it or on its way.</summary>
    protected void HandedIn()
    {
        handedIn++;
        if (working || started) return;
        started = true;
        startWorker(this);
    }

    /// <summary>
    /// Blocks until everything handed in before the call is done. While no thread is at it, the
    /// calling thread does it, so the wait is over as soon as the work is, however busy the pool.
    /// </summary>
    protected void WaitForAll()
    {
        long target;
        lock (Gate) target = handedIn;
        while (true)
        {
            lock (Gate)
            {
                while (working && done < target) Monitor.Wait(Gate);
                if (done >= target) return;
                working = true;
            }
            Work();
        }
    }

    // The pool thread's turn, which may come after a waiting thread did the work.
    void IThreadPoolWorkItem.Execute()
    {
        lock (Gate)
        {
            started = false;
            if (working) return;
            working = true;
        }
        Work();
    }

    private void Work()
    {
        while (true)
        {
            TWork work;
            long upTo;
            lock (Gate)
            {
                if (taken == handedIn)
                {
                    working = false;
                    Monitor.PulseAll(Gate);
                    return;
                }
                work = TakeAll();
                upTo = taken = handedIn;
            }
            try
            {
                Do(work);
            }
            catch
            {
                lock (Gate) working = false;
                throw;
            }
            finally
            {
                lock (Gate)
                {
                    done = upTo;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }
}
