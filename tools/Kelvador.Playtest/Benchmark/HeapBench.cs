using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>Whether going from scene to scene leaves anything behind.</summary>
internal static class HeapBench
{
    private const int SceneChanges = 200;
    private const double GrowthBudget = 10;
    private const int FightFrames = 300;
    private const double Megabyte = 1 << 20;

    public static string[] Menus { get; } =
        [Scenes.MainMenu, Scenes.Upgrades, Scenes.Achievements, Scenes.Prize, Scenes.LevelSelection, Scenes.UserLevels, Scenes.Editor];

    public static void Measure(Scorecard card)
    {
        card.Heading("The managed heap");
        using var game = Driver.Start(Scenes.MainMenu, BenchFight.Campaign.Options);

        // The first lap fills the caches that stay for good.
        Lap(game);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var changes = 0;
        while (changes < SceneChanges)
            changes += Lap(game);
        var after = GC.GetTotalMemory(forceFullCollection: true);

        card.AtMost($"growth over {changes} scene changes", 100.0 * (after - before) / before, GrowthBudget, "%");
        card.Note($"from {before / Megabyte:0.00} MB to {after / Megabyte:0.00} MB, through every menu and a fight in each lap");
    }

    /// <summary>Returns how many times the scene changed.</summary>
    private static int Lap(Driver game)
    {
        game.EnterLevel(BenchFight.Level);
        var pilot = new Pilot(game, seed: 1);
        for (var frame = 0; frame < FightFrames && !Pilot.IsDecided; frame++)
            pilot.Step();
        game.Release(Enum.GetValues<Key>());
        game.LiftFinger();

        foreach (var menu in Menus)
        {
            Scene.Load(menu);
            game.Run(1);
        }

        // The loading scene and the level are two more.
        return Menus.Length + 2;
    }
}
