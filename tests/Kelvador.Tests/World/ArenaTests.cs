/*
 * Checks the ladder of spawners and turrets per arena level and the random boards built from it.
 * Boards are generated in bulk, and for each one the enemies, their distance from the start and
 * the reachability of its cells are checked. HasUnreachedCells does the last part with a flood
 * fill on a copy, so the generated level stays intact for the failure message.
 */
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.World;

public sealed class ArenaTests
{
    /// <summary>
    /// Level 77 lies past the top of the ladder and gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData(1, "5", "")]
    [InlineData(8, "55", "uu")]
    [InlineData(23, "5hi5hi", "vwvw")]
    [InlineData(40, "ijjijj", "wxwx")]
    [InlineData(77, "", "")]
    public void The_ladder_follows_the_campaign(int level, string spawners, string turrets) =>
        Assert.Equal((spawners, turrets), ArenaLadder.At(level));

    // The top level's long chains of rooms reach the edge of the board, where gates look outside it.
    [Theory]
    [InlineData(0)]
    [InlineData(75)]
    public void Arenas_are_closed_and_connected_and_keep_the_enemy_at_a_distance(int levelsCompleted)
    {
        using var game = Driver.StartSandbox();
        // The ladder counts levels from 1, while BoardCreator takes the number already completed.
        var (spawners, turrets) = ArenaLadder.At(levelsCompleted + 1);
        var gated = 0;
        for (var i = 0; i < 2000; i++)
        {
            var level = new BoardCreator(levelsCompleted).GenerateLevel();
            var start = level.GetPlayerPosition();
            var enemies = level.Cells().Where(cell => (spawners + turrets).Contains(cell.Cell)).ToList();

            // Sorting both sides compares the kinds and their counts, wherever the enemies were
            // placed.
            Assert.Equal((spawners + turrets).Order(), enemies.Select(enemy => enemy.Cell).Order());
            // An enemy is too near only if both distances are 6 or less, so one in the player's
            // row but 7 columns away is accepted.
            Assert.DoesNotContain(enemies, enemy => Math.Abs(enemy.X - start.x) <= 6 && Math.Abs(enemy.Y - start.y) <= 6);
            Assert.False(HasUnreachedCells(level, start.x, start.y), string.Join('\n', level));
            gated += level.Any(row => row.Contains(LevelCells.Gate)) ? 1 : 0;
        }

        // Guards the test itself: with few gates among the 2000 boards, the checks above would
        // hardly have covered them.
        Assert.True(gated > 500, $"Only {gated} arenas had a gate.");
    }

    /// <summary>Walls up everything that can be reached from the start, and fails on getting out into the void.</summary>
    private static bool HasUnreachedCells(List<string> level, int startX, int startY)
    {
        var cells = level.ConvertAll(row => row.ToCharArray());
        var open = new Stack<(int X, int Y)>([(startX, startY)]);
        while (open.TryPop(out var cell))
        {
            var (x, y) = cell;
            if (level.CellAt(x, y) == LevelCells.Void)
                Assert.Fail($"Open at {cell}:\n{string.Join('\n', level)}");
            // Walls mark both real walls and cells already visited, so a cell pushed twice is
            // dropped here and the loop ends. Only solid walls stop the fill; gates and enemies
            // are passed through.
            if (cells[y][x] == LevelCells.SolidWall)
                continue;

            cells[y][x] = LevelCells.SolidWall;
            foreach (var next in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
                open.Push(next);
        }

        // Whatever is neither void nor wall by now was never reached from the start.
        return cells.Any(row => row.ContainsAnyExcept(LevelCells.Void, LevelCells.SolidWall));
    }
}
