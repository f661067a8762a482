namespace Lampblack.Engine.Services;

/// <summary>
/// Makes calls from another thread, and still at a fixed point of the frame: the game's thread waits while they are
/// made. So what they post arrives in the same frame, and in the same order, in every run.
/// </summary>
sealed class CallbackThread(World world)
{
    readonly Queue<Action> waiting = [];

    public void Add(Action call) => waiting.Enqueue(call);

    public void MakeCalls()
    {
        if (waiting.Count == 0) return;

        var thread = new Thread(Drain) { Name = "Advertising" };
        thread.Start();
        thread.Join();
    }

    void Drain()
    {
        for (var left = waiting.Count; left > 0; left--) world.Guard(null, waiting.Dequeue());
    }
}
