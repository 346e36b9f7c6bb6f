using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Has the GNU C library give large freed blocks back to the system. A software renderer keeps its textures in such blocks, and by
/// default the library learns their size and then holds on to tens of megabytes of them.
/// </summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1, SeparateMappingThreshold = -3;
    private const int LargeBlockBytes = 2 << 20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetOption(int option, int value);

    public static void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var export))
            return;

        var set = Marshal.GetDelegateForFunctionPointer<SetOption>(export);
        set(SeparateMappingThreshold, LargeBlockBytes);
        set(TrimThreshold, 2 * LargeBlockBytes);
    }
}
