/*
 * Both shots start each map as a Trial and leave it to LookDown to still the game and fit the
 * camera. Pictures taken between BeginSheet and EndSheet belong to that sheet. Campaign levels are
 * started by number, but a survival map comes from a draw, so StartSurvivalOn has to search for
 * it.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Every built-in level from above, with the fog lifted, and a contact sheet for each page of the level selection.</summary>
internal static class LevelShots
{
    private const int SheetColumns = 3, LevelsPerSheet = 15;
    private const float Margin = 1.06f;
    private const float SettlingSeconds = 5;
    /// <summary>
    /// Limits the seeds tried for one map, so a map that is not drawn ends in an exception and not
    /// in an endless search.
    /// </summary>
    private const int MostSurvivalDraws = 50;

    [Shot(OnRequest = true)]
    public static void Campaign(Album album)
    {
        // Index numbers the levels before Chunk cuts them into pages, so the count runs on: the
        // second page starts at index 15 and becomes sheet-16.
        foreach (var page in AllLevels.ReadPack(AllLevels.CampaignPack).Levels.Index().Chunk(LevelsPerSheet))
        {
            album.BeginSheet(SheetColumns);
            foreach (var (index, level) in page)
            {
                using var game = new Trial(index + 1).Start();
                LookDown(game, $"{index + 1}  {level.Name}");
                album.Take($"{index + 1:00}");
            }

            album.EndSheet($"sheet-{page[0].Index + 1:00}");
        }
    }

    [Shot]
    public static void Others(Album album)
    {
        album.BeginSheet(columns: 2);
        using (var game = new Trial(1, GameplayModes.TutorialLevel).Start())
        {
            LookDown(game, "Tutorial");
            album.Take("tutorial");
        }

        foreach (var (index, map) in AllLevels.ReadPack(AllLevels.SurvivalPack).Levels.Index())
        {
            using var game = StartSurvivalOn(map.Tilemap!);
            LookDown(game, $"Survival: {map.Name}");
            album.Take($"survival-{index + 1}");
        }

        album.EndSheet("sheet");
    }

    // Each run draws one map, so seeds are tried until it is the wanted one.
    private static Driver StartSurvivalOn(List<string> map)
    {
        for (var seed = 1; seed <= MostSurvivalDraws; seed++)
        {
            var game = new Trial(1, GameplayModes.SurvivalLevel, seed).Start();
            // On a match the running game passes to the caller, who disposes it; other draws are
            // disposed here.
            if (Instance.levelsContainer.GetSurvivalLevel().SequenceEqual(map))
                return game;
            game.Dispose();
        }

        throw new PlaytestException("No seed drew one of the survival maps.");
    }

    /// <summary>
    /// Leaves the game fit only for a picture. Spawners and enemies stop before the settling run so
    /// that no fight develops, and the camera controller is off before the camera is placed, or it
    /// could move it again.
    /// </summary>
    private static void LookDown(Driver game, string caption)
    {
        Level.visibilityController.RevealAllImmediate();
        Things.AllSpawners.ForEach(spawner => spawner.Enabled = false);
        Things.AllEnemies.ForEach(enemy => enemy.Enabled = false);
        game.Run(SettlingSeconds);
        Level.cameraController.Enabled = false;
        Level.canvas.Owner.Active = false;

        // The position one past the last column and row serves as the level's width and height;
        // less one cell and halved, it is the middle.
        var size = LevelGrid.PositionOf(Level.currentLevel[0].Length, Level.currentLevel.Count);
        Camera.Main.Owner.Position = (size - new Vector2(gridSize)) / 2;
        // Size is half the visible height, so the tighter direction decides: 40 by 12 units at an
        // aspect of 2 gives max(12, 20), halved and widened to 10.6.
        Camera.Main.Size = Margin * MathF.Max(size.Y, size.X / Screen.Aspect) / 2;

        // Units far from the player are switched off, and so not drawn.
        foreach (var enemy in Things.AllEnemies)
            (enemy.Enabled, enemy.TankBase.Active, enemy.TankTurret.Active) = (false, true, true);
        Surfaces.NewCanvas(Screen.Height, "Caption").AddHeading("Name", caption, 36, 420).Docked(Anchor.TopLeft, 8, -4);
        game.Draws = true;
        game.Step();
    }
}
