using Kelvador.Desktop.Window;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Tells the player why the game does not start, or why it stopped, in one line on standard error. Where nobody may see that line
/// it also shows in a message box, which SDL can show before anything else of it has started and without a window: always on
/// Windows, where the game has no console, and on a Mac when standard error is no terminal, as for a program that Finder opens.
/// </summary>
internal static class Refusal
{
    public static void CannotStart(string reason) => Show($"{About.Name} cannot start", reason);

    /// <summary>
    /// Writes "heading: reason" and, where nobody may see it, shows a box with the heading as its title; it returns once the box is
    /// closed.
    /// </summary>
    public static void Show(string heading, string reason)
    {
        Console.Error.WriteLine($"{heading}: {reason}");
        if (!NeedsBox(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), errorIsTerminal: !Console.IsErrorRedirected))
            return;

        try
        {
            // Not capitalised: a reason may begin with the name of a file.
            _ = Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, heading, reason, 0);
        }
        catch (DllNotFoundException)
        {
            // Without SDL's library beside it the game could not have shown a window either; the line has been written.
        }
    }

    /// <summary>
    /// Whether the line needs a box as well. On Linux it never does, as before: scripts that read standard error there, CI's among
    /// them, must not be held up by a box.
    /// </summary>
    /// <param name="errorIsTerminal">Whether standard error is a terminal. Finder gives a program /dev/null, which is none.</param>
    public static bool NeedsBox(bool onWindows, bool onMac, bool errorIsTerminal) => onWindows || (onMac && !errorIsTerminal);
}
