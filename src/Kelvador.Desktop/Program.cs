/*
 * Parses the command line and either prints the saved game or plays the game, returning the exit
 * code. The root action makes that choice, and runs only if parsing found no error.
 */
using System.CommandLine;
using Kelvador.Content;
using Kelvador.Desktop.Mac;
using Kelvador.Desktop.Shell;

namespace Kelvador.Desktop;

internal static class Program
{
    private const int BadUsage = 2;

    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for the saved game, the settings and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DesktopApp.DefaultDataFolder,
        };
        // Tokens are present only when the option was typed, so the default folder passes
        // unchecked.
        data.Validators.Add(given =>
        {
            if (given.Tokens is [var folder] && string.IsNullOrWhiteSpace(folder.Value))
                given.AddError("--data needs the path of a folder.");
        });

        var printSave = new Option<bool>("--print-save")
        {
            Description = "Print the fields of the saved game in the data folder, one a line, as the game reads them, and exit.",
        };

        var root = new RootCommand($"{About.Name}, a top-down tank shooter.") { data, printSave };
        // Printing bypasses DesktopApp.Run, and with it the folder lock, the log and the window.
        root.SetAction(given => given.GetValue(printSave)
            ? SavePrinter.Run(given.GetRequiredValue(data), Console.Out)
            : DesktopApp.Run(given.GetRequiredValue(data), (host, settings) => GameStart.Run(host, settings)));

        var parsed = root.Parse(FinderArgument.Drop(args));
        // Only the first mistake is reported; without one, Invoke runs the action or built-in
        // options such as --help.
        if (parsed.Errors is not [var mistake, ..])
            return parsed.Invoke();

        Refusal.CannotStart($"{Printable.Line(mistake.Message)} Try --help.");
        return BadUsage;
    }
}
