/*
 * Checks the secret rooms that SecretRoom.AddSecretRoom builds into a level. The first two tests
 * call it on bare lists of rows, which it changes in place, and inspect the grid it leaves. The
 * third plays a real level and follows the fog over the room until the cracked wall, the cell 'g',
 * is broken.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.World;

public sealed class SecretRoomTests
{
    [Fact]
    public void A_room_lies_behind_one_cracked_wall_with_three_or_four_prizes_and_no_margin_is_left()
    {
        using var game = Driver.StartSandbox();
        HashSet<int> prizeCounts = [];
        HashSet<SecretRoom> places = [];
        for (var i = 0; i < 100; i++)
        {
            // A new list for each pass, since the call enlarges it.
            List<string> level = ["99999", "90009", "90409", "90009", "99999"];
            var room = SecretRoom.AddSecretRoom(level);

            Assert.NotNull(room);
            // A margin of five cells on every side would make this 5 by 5 level 15 by 15, so 10 by
            // 5 or 6 means that the unused part was cut off.
            Assert.Equal(10, Math.Max(level.Count, level[0].Length));
            Assert.InRange(Math.Min(level.Count, level[0].Length), 5, 6);
            var inside = level.Cells().Where(cell => room.Contains(cell.X, cell.Y)).ToList();
            Assert.Equal(13, inside.Count(cell => cell.Cell == '9'));
            Assert.Equal(12, inside.Count(cell => cell.Cell is '0' or 'H'));
            var (x, y, _) = Assert.Single(level.Cells(), cell => cell.Cell == 'g');
            // Sorting the four neighbours makes the check independent of the wall's direction: two
            // are open and two are '9'.
            Assert.Equal("0099", string.Concat(new[] { level[y][x - 1], level[y][x + 1], level[y - 1][x], level[y + 1][x] }.Order()));
            prizeCounts.Add(inside.Count(cell => cell.Cell == 'H'));
            places.Add(room);
        }

        // Over the hundred rooms both counts have to turn up, and no others.
        Assert.Equal([3, 4], prizeCounts.Order());
        Assert.True(places.Count >= 4);
    }

    [Fact]
    public void Where_no_wall_suits_the_level_only_gains_a_margin()
    {
        using var game = Driver.StartSandbox();
        List<string> level = ["999", "949", "999"];

        Assert.Null(SecretRoom.AddSecretRoom(level));
        // 3 + 2 * 5 = 13: here the margin stays on all sides.
        Assert.Equal((13, 13), (level.Count, level[0].Length));
    }

    [Fact]
    public void The_room_stays_under_square_fog_through_a_revealed_map_until_its_wall_is_broken()
    {
        using var game = Driver.StartLevel(2);
        // Not every entry yields a room, so the level is entered again until its grid has a 'g'.
        while (!GameplayCommons.Instance.currentLevel.Any(row => row.Contains('g')))
            game.EnterLevel(2, GlobalCommons.GameplayModes.RegularLevel);

        GameplayCommons.Instance.visibilityController.SlowlyRevealAll();
        game.Run(6);
        var covers = Scene.FindAll<VisibilityCover>().ConvertAll(cover => cover.Owner.Get<SpriteRenderer>());
        Assert.Equal(Enumerable.Repeat("world/fog", 25), covers.Select(cover => cover.Sprite!.Name));

        var (x, y, _) = GameplayCommons.Instance.currentLevel.Cells().Single(cell => cell.Cell == 'g');
        Sketch.ObstacleAt(x, y).ApplyDamage(1000, DamageTypes.bulletDamage);
        // The renderers found before the hit are checked again without a step, so the sprites have
        // to change at once.
        Assert.All(covers, cover => Assert.Equal("world/fog-edge", cover.Sprite!.Name));
    }
}
