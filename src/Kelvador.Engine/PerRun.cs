namespace Kelvador.Engine;

/// <summary>Static state that lasts for one run: it is back at its initial value when the next run starts.</summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private int run = -1;
    private T value = default!;

    /// <summary>The value in the current run.</summary>
    public ref T Value
    {
        get
        {
            if (run != Runtime.RunNumber)
            {
                run = Runtime.RunNumber;
                value = initial is null ? default! : initial();
            }

            return ref value;
        }
    }
}
