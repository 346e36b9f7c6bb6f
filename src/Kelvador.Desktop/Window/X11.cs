using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Window;

/// <summary>The one call into the X Window System's library that SDL does not make for us.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";

    // Held in a field because the library keeps the pointer for as long as the process lives.
    private static readonly ErrorHandler CarryOn = (_, _) => 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint error);

    /// <summary>
    /// Lets a refused request fail like any other call. Left alone, the library ends the process there and then, so a missing
    /// graphics driver would show as a dump of protocol codes. Call it before SDL starts, which passes errors on to this handler.
    /// </summary>
    public static void SurviveRefusedRequests()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out _))
            SetErrorHandler(CarryOn);
    }

    [DllImport(Library, EntryPoint = "XSetErrorHandler")]
    private static extern nint SetErrorHandler(ErrorHandler handler);
}
