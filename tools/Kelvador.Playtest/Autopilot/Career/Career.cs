using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>A new player's whole game: the start-up, the tutorial, every level with the shop in between, and the closing scene.</summary>
public sealed class Career : IDisposable
{
    private const int MostAttempts = 30;

    /// <summary>After this many losses in a row at no more than the usual damage, the tank is too weak and needs coins.</summary>
    private const int LossesBeforeReplay = 2;

    private readonly Driver game;
    private readonly MenuHand menus;
    private readonly Shopper shopper;
    private readonly Random seeds;

    public Career(int seed)
    {
        game = Driver.Start(options: new RunOptions { Seed = seed });
        game.Draws = false;
        menus = new MenuHand(game);
        shopper = new Shopper(game, menus);
        seeds = new Random(seed);
    }

    /// <summary>Plays as the rows are read; throws on a logged error, a stall or a level that it cannot win.</summary>
    public IEnumerable<CareerRow> Play()
    {
        menus.Await(Scenes.MainMenu);
        menus.Press("PlayButton");
        menus.AwaitLevel();
        var tutorial = Trial.PlayTutorial(game);
        menus.Press("ContinueButton");
        yield return new CareerRow(0, "Tutorial", [tutorial], [], Loadout.Of(game.Progress));

        foreach (var (index, level) in AllLevels.ReadPack(AllLevels.CampaignPack).Levels.Index())
            yield return Win(index + 1, level.Name ?? "");
        menus.Await(Scenes.Completed);
    }

    public void Dispose() => game.Dispose();

    private CareerRow Win(int level, string name)
    {
        List<Outcome> attempts = [], replays = [];
        while (game.Progress.LevelsCompleted < level)
        {
            if (attempts.Count == MostAttempts)
                throw new PlaytestException($"Level {level} was lost {MostAttempts} times, with {Loadout.Of(game.Progress)}.");
            if (level > 1 && attempts.Count(lost => lost.DamageFactor <= 1) >= LossesBeforeReplay)
                replays.Add(Fight(game.Progress.IsArenaUnlocked ? menus.StartArena : () => menus.StartLevel(level - 1)));
            attempts.Add(Fight(() => menus.StartLevel(level)));
        }

        return new CareerRow(level, name, attempts, replays, Loadout.Of(game.Progress));
    }

    private Outcome Fight(Action start)
    {
        shopper.Shop();
        start();
        var outcome = new Pilot(game, seeds.Next()).Play();
        menus.Press("ContinueButton");
        return outcome;
    }
}
