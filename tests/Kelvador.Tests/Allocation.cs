namespace Kelvador.Tests;

internal static class Allocation
{
    private const int Rounds = 3;

    /// <summary>
    /// The bytes that an action allocates every time it runs. A collection started by another thread can make this thread's
    /// counter jump by a few kilobytes, so the least of several rounds counts.
    /// </summary>
    public static long OfEveryRun(Action action)
    {
        var least = long.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
