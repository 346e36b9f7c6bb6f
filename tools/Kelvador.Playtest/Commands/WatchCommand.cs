/*
 * Adds the options for playing in a real window to the root command and acts on them when --watch
 * is given. Run settles the data folder, a new temporary one unless --data names another, and
 * hands DesktopApp a callback. That callback, Start, turns the options into starting progress,
 * opens the runtime and, if asked, moves it into a level.
 */
using System.CommandLine;
using Kelvador.Content;
using Kelvador.Desktop;
using Kelvador.Game.Platform;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>The --watch option: the real window, opened at any scene or level. It keeps away from the player's own saved game.</summary>
internal static class WatchCommand
{
    private static readonly Option<bool> Watch = new("--watch") { Description = "Play in the real window." };
    private static readonly Option<string> SceneName = new("--scene") { Description = "Start at this scene." };
    private static readonly Option<int?> Level = new("--level") { Description = "Start in this level, having won the ones before it." };
    private static readonly Option<GameplayModes?> Mode = new("--mode") { Description = "Start in a level of this mode." };
    private static readonly Option<bool> Upgraded = new("--upgraded") { Description = "Own every upgrade." };
    private static readonly Option<string> Data = new("--data") { Description = "A data folder to keep.", HelpName = "DIR" };

    public static void AddTo(RootCommand root)
    {
        foreach (var option in (Option[])[Watch, SceneName, Level, Mode, Upgraded, Data])
            root.Options.Add(option);

        // The names come from freshly built game content, so a misspelt scene is refused while
        // parsing, before any window opens.
        SceneName.Validators.Add(given =>
        {
            var scenes = GameContent.Build().SceneNames.ToList();
            if (given.Tokens is [var name] && !scenes.Contains(name.Value))
                given.AddError($"There is no scene \"{name.Value}\". There are: {string.Join(", ", scenes)}");
        });
        // Without --watch the other options have no effect and the help is shown.
        root.SetAction(given => given.GetValue(Watch) ? Run(given) : root.Parse("--help").Invoke());
    }

    private static int Run(ParseResult given)
    {
        var folder = given.GetValue(Data) ?? Directory.CreateTempSubdirectory("kelvador-").FullName;
        Console.WriteLine($"The data folder is {folder}");
        return DesktopApp.Run(folder, (host, settings) => Start(given, host, settings));
    }

    private static Runtime Start(ParseResult given, Host host, GameSettings settings)
    {
        var startsInLevel = given.GetValue(Level) is not null || given.GetValue(Mode) is not null;
        // Zero or a negative number becomes level 1, as does --mode without --level. For --level
        // 5, the progress below is that of 4 levels won.
        var level = Math.Max(1, given.GetValue(Level) ?? 1);
        var progress = (startsInLevel ? Players.After(level - 1) : null) + (given.GetValue(Upgraded) ? Players.FullyUpgraded : null);
        var runtime = Shortcuts.Open(host, new RunOptions { Settings = settings, Progress = progress }, given.GetValue(SceneName));
        // Comes after the runtime is open, because reaching the level means playing undrawn frames
        // on it.
        if (startsInLevel)
            Shortcuts.EnterLevel(level, given.GetValue(Mode) ?? GameplayModes.RegularLevel, () => runtime.Frame(draw: false));
        return runtime;
    }
}
