using System.CommandLine;
using Kelvador.Content;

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
        data.Validators.Add(given =>
        {
            if (given.Tokens is [var folder] && string.IsNullOrWhiteSpace(folder.Value))
                given.AddError("--data needs the path of a folder.");
        });

        var root = new RootCommand($"{About.Name}, a top-down tank shooter.") { data };
        root.SetAction(given => DesktopApp.Run(given.GetRequiredValue(data), (host, settings) => GameStart.Run(host, settings)));

        var parsed = root.Parse(args);
        if (parsed.Errors is not [var mistake, ..])
            return parsed.Invoke();

        Console.Error.WriteLine($"{About.Name} cannot start: {Printable.Line(mistake.Message)} Try --help.");
        return BadUsage;
    }
}
