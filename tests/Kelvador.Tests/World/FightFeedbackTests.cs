/*
 * Checks what the player sees and hears of a fight by counting track particles and played sounds.
 * Each test starts its own game, acts, lets time run and compares counts.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.World;

public sealed class FightFeedbackTests
{
    [Fact]
    public void Tracks_mark_the_way_driven_but_not_a_jump_or_a_stop()
    {
        using var game = Start(Field(21, 5));
        var marks = Player.TankBase.Get<ParticleEffect>();
        Player.TankBase.Position = Beside(-8, 0);
        game.Run(0.5);
        // A tank that is set down elsewhere must not leave a trail across the gap.
        Assert.Equal(0, marks.ParticleCount);

        game.HoldFor(1, Key.D);
        Assert.InRange(marks.ParticleCount, 10, 60);

        game.Run(4);
        // Four seconds outlast the old marks, and a standing tank adds none.
        Assert.Equal(0, marks.ParticleCount);
    }

    [Fact]
    public void The_start_and_a_bonus_wearing_off_are_heard_once_each()
    {
        using var game = Start(Field(9, 5));
        Drop(BonusController.BonusType.doubleDamageBonus, Player.HullPosition);
        game.Run(PlayerBalance.doubleDamageTimeout - 1);
        Assert.Equal(0, game.Audio.TimesPlayed("bonus-wearoff"));

        game.Run(3);
        Assert.Equal(1, game.Audio.TimesPlayed("bonus-wearoff"));
        Assert.Equal(1, game.Audio.TimesPlayed("fight-voice"));
    }

    [Fact]
    public void The_shocker_crackles_only_while_it_fires()
    {
        using var game = new FiringRange { Weapon = WeaponTypes.shocker }.Open();
        game.HoldFor(1, Key.L);
        // Lets a crackle that is already due play before the count is taken.
        game.Run(0.2);
        var crackles = game.Audio.TimesPlayed("spark");
        Assert.InRange(crackles, 4, 10);

        game.Run(1);
        Assert.Equal(crackles, game.Audio.TimesPlayed("spark"));
    }
}
