/*
 * Plays the tutorial level with simulated keys, mouse and touch, and checks its lessons, signs,
 * gates and payout. Begin starts the level, and TutorialWalk then drives the tank through named
 * stages, calling back at them or stopping at a given one. The layout tests hook into the driver's
 * Stepped event, collect overlaps as text while the walk runs, and assert on the list afterwards,
 * so a failure can report several faults at once. Areas are compared in logical screen
 * coordinates, into which the helpers at the end convert sprites from the level.
 */
using Kelvador.Desktop.Rendering;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Platform;
using Kelvador.Game.World;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Hud;

public sealed class TutorialTests
{
    /// <summary>
    /// SignsShowing lists names in this order, so the expected lists in the first test have to
    /// follow it.
    /// </summary>
    private static readonly string[] Signs =
    [
        "TutorialBlocksSprite", "TutorialCrateSprite", "TutorialCoins", "TutorialBonuses", "TutorialBarrelSprite", "TutorialSpawnerSprite",
    ];

    // The buttons and bars that lie over the level in the tutorial, and the lesson that plays beside the signs.
    private static readonly string[] HudParts = ["PauseButton", "BinocularsButton", "WeaponSelectButton", "TopButtons", "AutoaimTutorial"];

    private static readonly string[] Lessons = ["MoveTutorial", "ShootTutorial", "AutoaimTutorial"];

    // The combo counter in the top left corner and the coins total in the top right one.
    private static readonly string[] Counters = ["ComboText", "ProfitText"];

    /// <summary>
    /// Two sizes share the ratio 16:9, and the third is nearly square, at 10:9, which brings the
    /// letterbox into play.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080), (1000, 900)];

    /// <summary>
    /// Read afresh from the current level at each use, so it works only once Begin has started one.
    /// </summary>
    private static TutorialController Guide => Level.tutorialController!;

    [Fact]
    public void The_keys_lead_from_the_first_lesson_past_every_sign_to_the_first_coins()
    {
        using var game = Begin();
        var seen = new Dictionary<string, string[]>();
        var lessonShowed = false;
        new TutorialWalk(game, stage =>
        {
            seen[stage] = SignsShowing();
            // Gathered with "or", so that one sighting during the auto-aim stage is enough.
            lessonShowed |= stage == "auto-aim" && game.IsShowing("AutoaimTutorial");
        }).Play();

        Assert.Empty(seen["shoot"]);
        Assert.Equal(["TutorialBlocksSprite"], seen["gate"]);
        // The crate's sign gives way to the barrels' sign at the next stage, while the coins and
        // bonuses signs stay up beside both.
        Assert.Equal(["TutorialCrateSprite", "TutorialCoins", "TutorialBonuses"], seen["crate"]);
        Assert.Equal(["TutorialCoins", "TutorialBonuses", "TutorialBarrelSprite"], seen["barrels"]);
        Assert.Equal(["TutorialCoins", "TutorialBonuses", "TutorialSpawnerSprite"], seen["auto-aim"]);
        Assert.True(lessonShowed, "The auto-aim lesson needs an enemy alive when the last gate falls.");

        game.RunUntil(() => game.CanClick("ContinueButton"));
        Assert.Equal(90, game.Progress.Money);
        Assert.Equal(($"{game.Progress.Money}", true), (game.TextOf("EarningsText"), game.Progress.TutorialCompleted));
        Assert.False(game.IsShowing("RestartButton") || game.IsShowing("AutoaimTutorial"));
    }

    [Fact]
    public void Every_sign_shows_whole_in_the_window_and_clear_of_the_buttons_bars_and_other_signs_all_the_way()
    {
        using var game = Begin();
        // The window sizes do not change during the walk, so their visible areas are worked out
        // once, before the frames are checked.
        var windows = Array.ConvertAll(WindowSizes, size => (size, Visible: VisibleArea(size.Width, size.Height)));
        var faults = new List<string>();
        var checkedSigns = new HashSet<string>();
        game.Stepped += () =>
        {
            // What a board must keep clear of: the interface, the player's tank, and the boards before it.
            var taken = HudParts.Where(IsShowingOnHud).Select(name => (name, Scene.Find(name).Box!.ScreenArea)).ToList();
            // The number of interface parts on show varies from frame to frame, so the tank's
            // place in the list is noted: with three parts showing, it has index 3. Boards are
            // added behind it and do not move it.
            var tankAt = taken.Count;
            taken.Add(("the tank", TankOnScreen()));
            foreach (var sign in Guide.Signs.Where(sign => sign.IsShowing))
            {
                var board = sign.BoardArea;
                checkedSigns.Add(sign.Name);
                // A board has to fit whole into the visible area of each size, so one board can
                // give up to three faults per frame.
                faults.AddRange(windows.Where(window => !window.Visible.Holds(board))
                    .Select(window => $"{sign.Name} {Pixels(board)} is cut in a window of {window.size}, which shows {Pixels(window.Visible)}"));
                // The list holds the boards handled so far but not this one, so a pair of boards
                // is compared once and a board is not held against itself.
                faults.AddRange(taken.Where(part => part.ScreenArea.Overlaps(board))
                    .Select(part => $"{sign.Name} {Pixels(board)} covers {part.name} {Pixels(part.ScreenArea)}"));
                // Arrows are checked against the tank alone, since pointing into the scene may
                // bring them over other things.
                faults.AddRange(ArrowsOf(sign).Where(arrow => arrow.Overlaps(taken[tankAt].ScreenArea))
                    .Select(arrow => $"{sign.Name}'s arrow {Pixels(arrow)} covers the tank {Pixels(taken[tankAt].ScreenArea)}"));
                taken.Add((sign.Name, board));
            }
        };

        // A look through the binoculars shrinks the level and everything in it.
        new TutorialWalk(game, stage =>
        {
            if (stage is "bonuses" or "barrels")
                game.HoldFor(1.5, Key.LeftShift);
            game.Release(Key.LeftShift);
        }).Play();

        // Without this the test would pass on a walk in which some sign did not come up at all.
        Assert.Equal(Signs.Order(), checkedSigns.Order());
        // A lasting overlap is found again in frame after frame, so repeats are dropped before the
        // first six are printed.
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Distinct().Take(6))}");
    }

    [Fact]
    public void No_lesson_or_sign_covers_the_combo_counter_or_the_coins_total_nor_is_covered_by_them()
    {
        using var game = Begin();
        var (faults, met) = (new List<string>(), new HashSet<string>());
        var frame = 0;
        game.Stepped += () =>
        {
            // Both counters are kept up the whole way, as a player who keeps hitting things would keep them.
            if (frame++ % 30 == 0)
            {
                Level.gameplayUIController.ShakeComboText(frame);
                Level.gameplayUIController.ShowProfitText(10 * frame);
            }

            var counters = Counters.Select(name => (name, Area: CounterOnScreen(name))).ToList();
            var lessons = Lessons.Where(IsShowingOnHud).Select(name => (name, Area: Scene.Find(name).Box!.ScreenArea));
            var signs = Guide.Signs.Where(sign => sign.IsShowing).ToList();
            var boards = signs.Select(sign => (sign.Name, Area: sign.BoardArea));
            var arrows = signs.SelectMany(sign => ArrowsOf(sign).Select(arrow => ($"{sign.Name}'s arrow", arrow)));
            foreach (var (name, area) in lessons.Concat(boards).Concat(arrows))
            {
                met.Add(name);
                faults.AddRange(counters.Where(counter => counter.Area.Overlaps(area))
                    .Select(counter => $"{name} {Pixels(area)} and {counter.name} {Pixels(counter.Area)} overlap"));
            }
        };
        new TutorialWalk(game).Play();

        // The set of names met also holds the arrows, so it is compared as a superset and not for
        // equality.
        Assert.Superset(Lessons.Concat(Signs).ToHashSet(), met);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Distinct().Take(6))}");
    }

    /// <summary>
    /// The way across the crate's room runs right under the arrow that points down at the crate. The sign steps aside as the tank
    /// comes, arrow and board together, and goes back to the crate once it has passed.
    /// </summary>
    [Fact]
    public void Driving_under_the_crates_arrow_moves_the_sign_aside_and_back()
    {
        using var game = Begin();
        var walk = new TutorialWalk(game);
        walk.Play(until: "crate");
        var crateSign = Guide.Signs.Single(sign => sign.Name == "TutorialCrateSprite");
        var (faults, framesAside) = (new List<string>(), 0);
        // Hooked up only once the walk has reached the crate, so the frames before that stage do
        // not count.
        game.Stepped += () =>
        {
            var tank = TankOnScreen();
            // Aside is zero while the sign stands in its own place; counting the other frames
            // proves that the tank did make it move.
            framesAside += crateSign.Aside == Vector2.Zero ? 0 : 1;
            foreach (var sign in Guide.Signs.Where(sign => sign.IsShowing))
            {
                faults.AddRange(ArrowsOf(sign).Prepend(sign.BoardArea).Where(part => part.Overlaps(tank))
                    .Select(part => $"{sign.Name} {Pixels(part)} covers the tank {Pixels(tank)}"));
            }
        };
        // Crossing to column 15 and back in the same row takes the tank under the arrow from both
        // sides.
        foreach (var column in (int[])[10, 15, 10])
            walk.DriveTo(column, 4);
        // Gives the sign time to return before its offset is compared with zero.
        game.Run(0.5);

        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Distinct().Take(4))}");
        Assert.True(framesAside > 0, "The tank never came under the crate's arrow.");
        Assert.Equal(Vector2.Zero, crateSign.Aside);
    }

    /// <summary>
    /// Where a player stands as the barrels' sign comes up: where the gate's lower wall is shot from, in the middle of the way in,
    /// and low in the barrels' room, right over the sign's own place. From each the tank backs off, and no board may cover it.
    /// </summary>
    [Theory]
    [InlineData(17, 3)]
    [InlineData(17, 5)]
    [InlineData(21, 4)]
    [InlineData(23, 1)]
    public void Backing_off_with_A_as_the_barrels_sign_comes_up_leaves_the_tank_uncovered(int column, int row)
    {
        using var game = Begin();
        var walk = new TutorialWalk(game);
        walk.Play(until: "barrels");
        // Columns above 20 lie in the barrels' room, so the tank first drives in along the middle
        // of the way, at row 4, and only then turns to its place.
        if (column > 20)
            walk.DriveTo(21, 4);
        walk.DriveTo(column, row);

        var faults = new List<string>();
        var framesWithBarrelSign = 0;
        game.Stepped += () =>
        {
            var tank = TankOnScreen();
            framesWithBarrelSign += Guide.Signs.Single(sign => sign.Name == "TutorialBarrelSprite").IsShowing ? 1 : 0;
            faults.AddRange(Guide.Signs.Where(sign => sign.IsShowing && sign.BoardArea.Overlaps(tank))
                .Select(sign => $"{sign.Name} {Pixels(sign.BoardArea)} covers the tank {Pixels(tank)}"));
        };
        game.HoldFor(0.5, Key.A);
        game.Run(0.5);

        // Half a second of backing off and half a second of rest make 60 frames, and the sign has
        // to show in each of them; otherwise the check for overlaps would prove little.
        Assert.Equal(60, framesWithBarrelSign);
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first: {string.Join("; ", faults.Distinct().Take(4))}");
    }

    /// <summary>
    /// The two rows show the order of the steps. A take of 35 is raised to 40 and then doubled to
    /// 80, where doubling first would give 70; 55 is above the limit and is simply doubled to 110.
    /// </summary>
    [Theory]
    [InlineData(35, 80)]
    [InlineData(55, 110)]
    public void A_take_below_the_first_upgrades_price_is_topped_up_before_it_is_doubled(int picked, int paid)
    {
        using var game = Begin();
        State.currentGameStats.PickupMoney(picked, false);
        State.ShowLevelResultsPanel();
        Assert.Equal(paid, game.Progress.Money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mouse_alone_gets_through_the_first_two_lessons(bool staticPads)
    {
        using var game = Begin(new() { Progress = record => record.UseStaticControls = staticPads });
        game.Run(2.5);
        // The touch version of the move lesson belongs to the floating stick, so it must be
        // missing when static pads are in use.
        Assert.Equal(!staticPads, game.IsShowing("MoveTutorialTouch"));
        // Shooting is still locked during the first lesson, so a held key may not fire a shot.
        game.HoldFor(0.5, Key.L);
        Assert.Equal(0, game.Audio.TimesPlayed("machinegun-shot"));

        // A push that starts at 200, on the left, drives the tank; one that starts at 1100, on the
        // right, aims and fires.
        PushStick(game, 200);
        game.RunUntil(() => Guide.ShootingEnabled);
        game.LiftFinger();
        game.RunUntil(() => Level.gameplayUIController.BinucularsEnabled);
        // Looked up after the drive, because the tank's row decides which wall a shot to the right
        // will hit. The height divided by the grid size and rounded gives that row.
        var wall = Sketch.ObstacleAt(8, (int)MathF.Round(Player.HullPosition.Y / gridSize));
        PushStick(game, 1100);
        game.RunUntil(() => !wall.Exists());
        Assert.NotEqual(0, game.Audio.TimesPlayed("machinegun-shot"));
    }

    [Fact]
    public void On_a_touch_screen_the_shoot_lesson_dims_under_the_finger_and_waits_for_practice()
    {
        using var game = Begin(new() { Settings = new GameSettings { TouchScreen = true } });
        PushStick(game, 200);
        game.RunUntil(() => Guide.ShootingEnabled);
        game.LiftFinger();
        game.Run(4);
        var lesson = Scene.Find<Group>("ShootTutorial");
        // Four seconds without a finger on the screen change nothing: the lesson waits, fully
        // visible, until the player has practised.
        Assert.Equal(1, lesson.Alpha);

        PushStick(game, 1100);
        game.Run(1);
        // Dimmed to a quarter while the finger is down, and gone after 1.7 seconds of practice in
        // all.
        Assert.Equal(0.25f, lesson.Alpha);
        game.Run(0.7);
        Assert.False(lesson.Exists());
    }

    [Fact]
    public void The_last_gate_holds_until_the_fourth_barrel()
    {
        using var game = Begin();
        // Reports six walls as fallen, asking before each whether it may be damaged; from the
        // seventh on, the number of exploded barrels decides.
        for (var wall = 0; wall < 6; wall++)
        {
            Assert.True(Guide.CheckDamageAllowed(DestructableObstacleTypes.specialWall));
            Guide.IncreaseSpecialGatesCrashed();
        }

        game.Progress.GameStatistics.IncreaseStat(GameStatistics.Stat.BarrelsExploded, 3);
        Assert.False(Guide.CheckDamageAllowed(DestructableObstacleTypes.specialWall));
        // Barrels have to stay breakable while the gate is locked, or the count that opens it
        // could not go up.
        Assert.True(Guide.CheckDamageAllowed(DestructableObstacleTypes.explosiveBarrel));
        game.Progress.GameStatistics.IncreaseStat(GameStatistics.Stat.BarrelsExploded);
        Assert.True(Guide.CheckDamageAllowed(DestructableObstacleTypes.specialWall));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_barrel_sign_leaves_the_way_in_and_the_barrels_in_sight(bool barrelsReordered)
    {
        using var game = Begin();
        // The order in which the scene holds the obstacles must not matter.
        if (barrelsReordered)
        {
            // Detaching the obstacles one by one from last to first changes the order in which the
            // scene lists them, and the sign must still find the same place.
            foreach (var barrel in Scene.FindAll<DestructableObstacleController>().AsEnumerable().Reverse())
                barrel.Owner.SetParent(null);
        }

        // Only the count goes up here. The walls themselves stay standing, so their positions can
        // be used below to find the gate.
        for (var wall = 0; wall < 6; wall++)
            Guide.IncreaseSpecialGatesCrashed();
        game.Run(0.5);

        var sign = Scene.Find<SpriteRenderer>("TutorialBarrelSprite");
        var size = sign.Sprite!.WorldSize * sign.Stretch;
        var guided = Guide.Signs.Single(each => each.Name == sign.Owner.Name);
        // Taking the slide off gives the sign's own place, whatever way it has moved aside for the
        // tank at this moment.
        var home = sign.Owner.Position + sign.Offset - guided.Slide;
        // Moves from the pivot to the middle of the board: a pivot of (0.5, 0.5) adds nothing,
        // while with (0, 0) a board of 4 by 2 has its middle 2 to the right and 1 up.
        var board = Area.Around(home + (new Vector2(0.5f) - sign.Sprite.Pivot) * size, size);
        var obstacles = Level.enemiesTracker.AllDestObstacles;
        var barrels = obstacles.Where(obstacle => obstacle.destructableObstacleType == DestructableObstacleTypes.explosiveBarrel).ToList();
        var walls = obstacles.Where(obstacle => obstacle.destructableObstacleType == DestructableObstacleTypes.specialWall
            && obstacle.Position.X < barrels.Min(barrel => barrel.Position.X)).ToList();
        // Of the walls to the left of the leftmost barrel, those farthest right form the gate into
        // the barrels' room.
        var gateX = walls.Max(wall => wall.Position.X);
        var gate = walls.Where(wall => wall.Position.X == gateX).Select(wall => wall.Position.Y).ToList();
        var half = gridSize / 2;
        // The way in is as high as the gate, half a cell past the middle of its outer walls, and
        // runs on to the right without end.
        var wayIn = new Area(new(gateX, gate.Min() - half), new(float.MaxValue, gate.Max() + half));

        Assert.Equal(1, guided.Shown);
        Assert.Equal(3, gate.Count);
        // A common area with no width or no height means that the two at most touch along an edge,
        // which is allowed.
        Assert.True(board.Intersect(wayIn).Size is { X: 0 } or { Y: 0 }, $"the board {board} lies across the way in");
        Assert.All(barrels, barrel => Assert.False(board.IsNear(barrel.Position, half), $"the board hides the barrel at {barrel.Position}"));
    }

    [Fact]
    public void Highlights_keep_to_their_frame_and_the_pause_menu_offers_no_way_out()
    {
        using var game = Begin();
        var frame = Scene.Find("TutorialBG");
        var lights = frame.FindAll<BorderSlideImage>().ConvertAll(light => light.Owner.Box!);
        // The farthest that a light's centre can lie from the middle of the frame with the light
        // still inside: a frame 200 wide and lights 20 wide give 90 to either side.
        var reach = (frame.Box!.Size - lights[0].Size) / 2;
        Assert.Equal(22, lights.Count);
        for (var step = 0; step < 130; step++)
        {
            game.Step();
            // The larger of the two distances is 0 just on the border. On a side edge the
            // horizontal part is 0 and the vertical one negative or 0; a light inside the border
            // gives a negative result, and one outside it a positive one.
            Assert.All(lights, light => Assert.Equal(0, Math.Max(Math.Abs(light.X) - reach.X, Math.Abs(light.Y) - reach.Y), 0.01f));
        }

        game.Click("PauseButton");
        game.Run(0.3);
        Assert.True(game.CanClick("ResumeButton"));
        Assert.False(game.IsShowing("RestartButton") || game.IsShowing("ExitToMenuButton"));
    }

    /// <summary>The part of the logical screen that a window of a size shows, through the letterbox that the renderer draws with.</summary>
    private static Area VisibleArea(int width, int height)
    {
        Assert.True(Matrix3x2.Invert(Letterbox.Fit(width, height).FromScreen, out var toScreen));
        // Window coordinates count down from the top and the logical screen counts up, so the
        // window's lower left corner becomes the minimum of the area.
        var window = new Area(Vector2.Transform(new Vector2(0, height), toScreen), Vector2.Transform(new Vector2(width, 0), toScreen));
        // Cuts off the letterbox bars, which belong to the window but show nothing of the screen.
        return window.Intersect(new Area(Vector2.Zero, Screen.Size));
    }

    /// <summary>
    /// Rounding to whole units also lets faults that differ by a fraction count as the same text
    /// when repeats are dropped.
    /// </summary>
    private static string Pixels(Area area) => $"({area.Min.X:0}, {area.Min.Y:0})-({area.Max.X:0}, {area.Max.Y:0})";

    /// <summary>Where the player's tank, with its shadow and gun, shows on the logical screen.</summary>
    private static Area TankOnScreen() => Player.Owner.FindAll<SpriteRenderer>().Where(sprite => sprite.Enabled)
        .Select(sprite => sprite.WorldArea).Aggregate((all, next) => all.Union(next)).Transformed(Camera.Main.WorldToScreenMatrix);

    /// <summary>Where a counter's text and its backing, which reaches past the counter's ends, show on the logical screen.</summary>
    private static Area CounterOnScreen(string name)
    {
        var counter = Scene.Find(name);
        // A hidden counter would make the overlap check meaningless, so the test stops here
        // instead.
        Assert.True(counter.Find<Label>("Text").Enabled, $"{name} is not showing");
        return counter.Find("Background").Box!.ScreenArea.Union(counter.Find("Text").Box!.ScreenArea);
    }

    /// <summary>Where the arrows of a sign show on the logical screen.</summary>
    private static IEnumerable<Area> ArrowsOf(TutorialSign sign) => Scene.Find(sign.Name).Children
        .Where(child => child.Name == TutorialSign.ArrowName)
        .Select(arrow => arrow.Get<SpriteRenderer>().WorldArea.Transformed(Camera.Main.WorldToScreenMatrix));

    /// <summary>
    /// The part must exist and be active in the scene. A widget or group counts against it only if
    /// present and disabled or fully transparent; a part that has neither is taken as showing.
    /// </summary>
    private static bool IsShowingOnHud(string name) => Scene.TryFind(name) is { IsActiveInScene: true } part
        && part.TryGet<PaintedWidget>() is not { Enabled: false } && part.TryGet<Group>() is not { Alpha: <= 0 };

    private static Driver Begin(RunOptions? options = null) => Driver.StartLevel(1, GameplayModes.TutorialLevel, options);

    /// <summary>
    /// A sign counts once it is more than half faded in, so one that is just leaving or arriving
    /// falls on one side or the other.
    /// </summary>
    private static string[] SignsShowing() => [.. Signs.Where(name => Guide.Signs.Single(sign => sign.Name == name).Shown > 0.5f)];

    /// <summary>Puts a finger down low on the screen, where the static pads lie too, and holds it to the right.</summary>
    private static void PushStick(Driver game, float x)
    {
        // The steps between the moves let the game see the finger land at its starting point
        // before it slides 150 to the right. The finger stays down afterwards, and it is for the
        // caller to lift it.
        game.Step();
        var height = game.Progress.UseStaticControls ? game.Progress.StaticMovementPadPositionY : 150;
        game.PutFinger(new Vector2(x, height));
        game.Step();
        game.PutFinger(new Vector2(x + 150, height));
    }
}
