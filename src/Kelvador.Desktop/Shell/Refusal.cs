using Kelvador.Desktop.Window;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Tells the player why the game does not start, or why it stopped, in one line on standard error. On Windows the game has no
/// console, so the line also shows in a message box, which SDL can show before anything else of it has started and without a window.
/// </summary>
internal static class Refusal
{
    public static void CannotStart(string reason) => Show($"{About.Name} cannot start", reason);

    /// <summary>Writes "heading: reason" and, on Windows, shows a box with the heading as its title; it returns once the box is closed.</summary>
    public static void Show(string heading, string reason)
    {
        Console.Error.WriteLine($"{heading}: {reason}");
        if (!OperatingSystem.IsWindows())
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
}
