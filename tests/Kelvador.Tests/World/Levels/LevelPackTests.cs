/*
 * Holds the built-in packs to their design rules. SurveyedLevel reads each level once into static
 * lists and answers questions about distance, sight and reach. Most rules are written as a
 * description of a fault and given to AssertNoLevel or AssertNoCell, which gather the offenders so
 * that one run names them all. A level that breaks a rule is meant to be changed in its pack,
 * while the limits here change only along with the design.
 */
using Kelvador.Game.World;
using Spot = (int X, int Y);

namespace Kelvador.Tests.World;

/// <summary>The rules that the built-in levels keep; docs/levels-guide.md says them in words.</summary>
public sealed class LevelPackTests
{
    private const int MaxSide = 40;
    /// <summary>
    /// Used to estimate the crowd in a level, together with the tanks that stand there from the
    /// start.
    /// </summary>
    private const int TanksPerSpawner = 6;
    private const int MaxEnemies = 300;
    private const int EditorPictureLevel = 74;

    // In cells: an enemy sees 5.5 at most, a spawner's tanks appear one nearer than it, and a barrel's blast carries 2.
    private const float EnemyClearance = 7;
    private const float BarrelClearance = 3;

    private static readonly List<SurveyedLevel> Campaign = SurveyedLevel.ReadPack(AllLevels.CampaignPack);
    private static readonly List<SurveyedLevel> Survival = SurveyedLevel.ReadPack(AllLevels.SurvivalPack);
    private static readonly List<SurveyedLevel> Tutorial = SurveyedLevel.ReadPack(AllLevels.TutorialPack);
    /// <summary>
    /// Must stay below the three lists, because static fields are set in the order in which they
    /// are written.
    /// </summary>
    private static readonly List<SurveyedLevel> Everything = [.. Campaign, .. Survival, .. Tutorial];

    /// <summary>
    /// The first entry whose UpToLevel is not below the level's number applies: level 16 gets 30 by
    /// 22. Keep the entries in rising order and the last one at the end of the campaign, or First
    /// picks a wrong entry or throws.
    /// </summary>
    private static readonly (int UpToLevel, int Width, int Height)[] SizeLimits =
        [(5, 20, 14), (15, 24, 18), (30, 30, 22), (45, 34, 26), (60, 38, 30), (75, MaxSide, MaxSide)];

    [Fact]
    public void Packs_hold_their_levels_each_with_a_name_and_a_layout_of_its_own()
    {
        Assert.Equal((75, 3, 1), (Campaign.Count, Survival.Count, Tutorial.Count));
        AssertNoLevel(Everything, level => string.IsNullOrWhiteSpace(level.Name));
        Assert.Distinct(Everything.Select(level => level.Name));
        // Compares whole layouts, so a level copied under a new name is found as well.
        Assert.Distinct(Everything.Select(level => string.Join('\n', level.Rows)));
    }

    [Fact]
    public void Grids_are_cropped_rectangles_of_known_cells_with_one_start()
    {
        AssertNoLevel(Everything, level => level.Rows.Any(row => row.Length != level.Width));
        AssertNoLevel(Everything, level => level.Width > MaxSide || level.Height > MaxSide);
        AssertNoLevel(Everything, level => level.Find(LevelCells.Start).Count() != 1);
        // Cracked walls and prize crates are known kinds, but a built-in level must not contain
        // them.
        AssertNoCell(Everything, (level, at) => level.Info(at).Kind is CellKind.Unknown or CellKind.CrackedWall or CellKind.PrizeCrate);
        Assert.All(Everything, level =>
        {
            // CropLevel works in place and the surveyed levels are shared by all tests, so it gets
            // a copy.
            List<string> cropped = [.. level.Rows];
            LevelUtils.CropLevel(cropped);
            Assert.Equal(level.Rows, cropped);
        });
    }

    [Fact]
    public void Only_walls_touch_the_void() => AssertNoCell(Everything, (level, at) =>
        level[at] is not (LevelCells.Void or LevelCells.SolidWall)
        && SurveyedLevel.Around(at).Any(near => level[near] == LevelCells.Void));

    [Fact]
    public void Every_open_cell_can_be_reached()
    {
        // Worked out once for each level, since the check below runs for each cell.
        var reached = Everything.ToDictionary(level => level, level => level.Reachable());
        AssertNoCell(Everything, (level, at) => !level.Info(at).IsImpassable && !reached[level].Contains(at));
    }

    [Theory]
    [InlineData("40X", "999", true)]
    [InlineData("418", "9eX", true)]
    [InlineData("4aX", "999", true)]
    [InlineData("409", "99X", false)]
    [InlineData("4BX", "999", false)]
    [InlineData("4D9", "9CX", false)]
    public void Reaching_goes_through_breakable_walls_but_not_diagonal_gaps_or_solid_corners(string bottom, string top, bool expected)
    {
        // The rows of a level run from the bottom up.
        var level = new SurveyedLevel("sample", 1, [bottom, top]);
        Assert.Equal(expected, level.Reachable().Contains(level.Find('X').Single()));
    }

    [Fact]
    public void The_start_is_out_of_fire() => AssertNoCell(Everything, (level, at) => level.Info(at) switch
    {
        { IsEnemy: true } => SurveyedLevel.Distance(level.Start, at) < EnemyClearance && level.InSight(level.Start, at),
        { Kind: CellKind.Spawner } => SurveyedLevel.Distance(level.Start, at) < EnemyClearance + 1 && level.InSight(level.Start, at),
        { Kind: CellKind.Barrel } => SurveyedLevel.Distance(level.Start, at) < BarrelClearance,
        _ => false,
    });

    [Fact]
    public void Spawners_have_room_for_their_first_tanks_and_levels_are_not_overcrowded()
    {
        // At least three of the cells around must be floor or bush.
        AssertNoCell(Everything, (level, at) => level.Info(at).Kind == CellKind.Spawner
            && SurveyedLevel.Around(at).Count(near => level[near] is LevelCells.Floor or LevelCells.Bush) < 3);
        AssertNoLevel(Campaign, level =>
            TanksPerSpawner * level.Count(cell => cell.Kind == CellKind.Spawner) + level.Count(cell => cell.IsEnemy) > MaxEnemies);
    }

    [Fact]
    public void Campaign_levels_grow_within_their_limits_and_leave_a_wall_for_a_secret_room()
    {
        AssertNoLevel(Campaign, level =>
        {
            var limit = SizeLimits.First(limit => level.Number <= limit.UpToLevel);
            return level.Width > limit.Width || level.Height > limit.Height;
        });
        // One fitting wall, on any of its sides, is enough.
        AssertNoLevel(Campaign, level => !level.Spots.Any(at => SurveyedLevel.Sides.Any(side => FitsSecretRoom(level, at, side))));
    }

    /// <summary>
    /// Each character is checked alone: the first level that has it must lie from earliest to
    /// latest, both included. A character that is in no level fails too, as First then throws.
    /// </summary>
    [Theory]
    [InlineData("5", 1, 1)]
    [InlineData("1", 2, 2)]
    [InlineData("7", 3, 3)]
    [InlineData("6", 4, 4)]
    [InlineData("In", 5, 5)]
    [InlineData("YZ!e", 6, 15)]
    [InlineData("u", 7, 7)]
    [InlineData("vwx", 7, 30)]
    [InlineData("h", 11, 11)]
    [InlineData("*yr(F", 16, 30)]
    [InlineData("i", 21, 21)]
    [InlineData("j", 31, 31)]
    [InlineData("#$zAst", 40, 45)]
    [InlineData("23", 40, 75)]
    [InlineData("k", 41, 41)]
    [InlineData("%^&RST", 46, 60)]
    [InlineData("UVW", 46, 75)]
    [InlineData("l", 51, 51)]
    [InlineData("m", 61, 61)]
    [InlineData("OPQ", 62, 75)]
    public void The_campaign_brings_things_in_on_schedule(string cells, int earliest, int latest) => Assert.All(cells, cell =>
        Assert.InRange(Campaign.First(level => level.Find(cell).Any()).Number, earliest, latest));

    [Fact]
    public void Every_fifth_level_has_a_boss_and_every_kind_of_enemy_appears()
    {
        AssertNoLevel(Campaign, level => level.Number % 5 == 0 && level.Count(cell => cell.Kind == CellKind.Boss) == 0);
        var used = Campaign.SelectMany(level => level.Spots.Select(level.Info));
        // Except compares cells by value, so two characters with the same description count as one
        // kind.
        Assert.Empty(LevelCells.All.Values.Where(cell => cell.IsEnemy || cell.Kind == CellKind.Spawner).Except(used));
    }

    [Theory]
    [InlineData(CellKind.Spawner)]
    [InlineData(CellKind.Turret)]
    [InlineData(CellKind.Crate)]
    [InlineData(CellKind.Barrel)]
    [InlineData(CellKind.BrickWall)]
    public void What_the_small_objectives_ask_for_never_stays_away_long(CellKind kind)
    {
        const int LongestAbsence = 3;
        var holding = Campaign.Where(level => level.Count(cell => cell.Kind == kind) > 0).Select(level => level.Number).ToList();
        // Pairs each level that has the kind with the next one, and the last with 76, one past the
        // end. If 70 and 73 are the last two, 71 and 72 make an absence of 2, and so do 74 and 75.
        // A kind that is never there fails as well, because Max throws on an empty list.
        var absences = holding.Zip([.. holding.Skip(1), Campaign.Count + 1], (number, next) => next - number - 1);
        Assert.InRange(absences.Max(), 0, LongestAbsence);
    }

    [Fact]
    public void The_editor_can_draw_its_opening_picture() =>
        AssertNoCell([Campaign[EditorPictureLevel - 1]], (level, at) => "23FHOPQRSTUVW%^&".Contains(level[at]));

    [Fact]
    public void Survival_maps_are_large_open_and_safe_to_spawn_on()
    {
        AssertNoLevel(Survival, level => level.Width is < 28 or > 32 || level.Height is < 20 or > 24);
        // At most one breakable wall for 20 cells that are not impassable: 400 such cells allow
        // 20.
        AssertNoLevel(Survival, level => level.Count(cell => cell.IsBreakableWall) * 20 > level.Count(cell => !cell.IsImpassable));
        AssertNoCell(Survival, (level, at) => level.Info(at) is { IsItem: true } or { Kind: CellKind.SolidCorner });

        // Enemies cannot be relied on to dig themselves out.
        var open = Survival.ToDictionary(level => level, level => level.Reachable(at => level.Info(at).IsBreakableWall));
        AssertNoCell(Survival, (level, at) => level.Info(at).Kind is CellKind.Floor or CellKind.Bush && !open[level].Contains(at));
    }

    [Fact]
    public void The_tutorial_runs_through_three_gates_with_no_way_round()
    {
        var level = Tutorial[0];
        int[] gates = [8, 20, 28];
        // Each gate is three cells high, from y = 3 to 5. Order sorts by X and then Y, as the
        // blocks are listed.
        Assert.Equal(gates.SelectMany(x => SurveyedLevel.Block(x, 3, x, 5)), level.Find(LevelCells.Gate).Order());
        // With just this gate closed, the farthest cell in reach must lie right before it; a way
        // round would lead to a larger X.
        Assert.All(gates, x => Assert.Equal(x - 1, level.Reachable(at => at.X == x && level[at] == LevelCells.Gate).Max(at => at.X)));
        // With the gate at 8, the start may be at x = 2 at most.
        Assert.True(gates[0] - 1 - level.Start.X >= 5, "The first room is too short for the driving lesson.");
    }

    [Fact]
    public void Each_tutorial_room_holds_what_its_lesson_needs()
    {
        var level = Tutorial[0];
        // Min takes the crate farthest to the left. It must lie in the second room, between the
        // gates at 8 and 20.
        Assert.Contains(level.Find(LevelCells.Crate).Min(), SurveyedLevel.Block(9, 2, 19, 6));
        var barrels = level.Find(LevelCells.Barrel).ToList();
        Assert.True(barrels.Count >= 4, "The last gate holds until four barrels have exploded.");
        // Between the gates at 20 and 28, because a barrel elsewhere might be out of reach when
        // the last gate waits for it.
        Assert.All(barrels, at => Assert.Contains(at, SurveyedLevel.Block(21, 0, 27, 7)));
        Assert.Contains(level.Find('5'), at => at.X > 28);

        // Two blocks of four cells where the lessons put tanks. Anything else on them would be in
        // the way.
        var scriptedTanks = SurveyedLevel.Block(15, 4, 16, 5).Concat(SurveyedLevel.Block(23, 5, 24, 6));
        Assert.All(scriptedTanks, at => Assert.Equal(LevelCells.Floor, level[at]));
    }

    /// <summary>
    /// A room fits behind a solid wall with floor on its inner side, solid walls on both sides of
    /// it and void outside. Swapping X and Y of the direction gives the step along the wall. For a
    /// wall at (4, 7) facing (0, 1), the floor is at (4, 6), the neighbours are (5, 7) and (3, 7),
    /// and the void is centred on (4, 10), so that it begins at y = 8, right behind the wall.
    /// </summary>
    private static bool FitsSecretRoom(SurveyedLevel level, Spot wall, Spot outward) =>
        level[wall] == LevelCells.SolidWall
        && level[(wall.X - outward.X, wall.Y - outward.Y)] == LevelCells.Floor
        && level[(wall.X + outward.Y, wall.Y + outward.X)] == LevelCells.SolidWall
        && level[(wall.X - outward.Y, wall.Y - outward.X)] == LevelCells.SolidWall
        && SurveyedLevel.Around((wall.X + 3 * outward.X, wall.Y + 3 * outward.Y), 2).All(at => level[at] == LevelCells.Void);

    private static void AssertNoLevel(List<SurveyedLevel> levels, Predicate<SurveyedLevel> isFaulty) =>
        AssertNone(levels.FindAll(isFaulty).ConvertAll(level => level.ToString()));

    /// <summary>
    /// Names the level, the character and the spot, so a fault can be found in the pack without a
    /// debugger.
    /// </summary>
    private static void AssertNoCell(List<SurveyedLevel> levels, Func<SurveyedLevel, Spot, bool> isFaulty) =>
        AssertNone([.. from level in levels from at in level.Spots where isFaulty(level, at) select $"{level}: '{level[at]}' at {at}"]);

    private static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, string.Join('\n', faults));
}
