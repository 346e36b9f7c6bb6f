/*
 * Checks that play does not change once the game clock has grown large. The first theory records
 * the frames in which a weapon shoots or hits, once after a minute and once after 31 hours, and
 * demands the same list. The second plays levels of six modes after the same skip and checks how
 * they end. Both pass the skip through RunOptions.Prepare instead of waiting in real time.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.World;

/// <summary>After thirty hours a clock in single precision moves in steps of half a frame.</summary>
public sealed class LongRunTests
{
    /// <summary>
    /// In seconds. The 31 hours used below make 111,600 s, between 65,536 and 131,072, where
    /// neighbouring single-precision numbers lie 1/128 s apart.
    /// </summary>
    private const double Hour = 3600;

    public static TheoryData<WeaponTypes> PlayersWeapons =>
    [
        WeaponTypes.machinegun, WeaponTypes.shotgun, WeaponTypes.minigun, WeaponTypes.cannon, WeaponTypes.homingRocket, WeaponTypes.laser,
        WeaponTypes.guidedRocket, WeaponTypes.railgun, WeaponTypes.mines, WeaponTypes.ricochet, WeaponTypes.triple, WeaponTypes.shocker,
    ];

    [Theory]
    [MemberData(nameof(PlayersWeapons))]
    public void A_weapon_fires_in_the_same_frames_however_long_the_game_has_been_open(WeaponTypes weapon)
    {
        var early = FramesOfFire(weapon, openFor: 60);

        // Two runs that never fire would be equal as well.
        Assert.NotEmpty(early);
        Assert.Equal(early, FramesOfFire(weapon, 31 * Hour));
    }

    [Theory]
    [InlineData(GameplayModes.TutorialLevel, 1)]
    [InlineData(GameplayModes.RegularLevel, 3)]
    [InlineData(GameplayModes.ArenaLevel, 11)]
    [InlineData(GameplayModes.SurvivalLevel, 6)]
    [InlineData(GameplayModes.CustomLevel, 1)]
    [InlineData(GameplayModes.EditorLevel, 1)]
    public void A_level_plays_and_ends_after_thirty_hours(GameplayModes mode, int level)
    {
        var options = new RunOptions
        {
            Prepare = _ =>
            {
                Clock.Skip(31 * Hour);
                LevelEditorController.LoadedCustomLevel = LevelEditorController.LevelToWorkWith = [.. ScriptedExchange.Duel.Rows];
            },
            Progress = mode switch
            {
                GameplayModes.TutorialLevel => null,
                GameplayModes.SurvivalLevel => Players.After(level - 1),
                _ => Players.After(level - 1) + Players.FullyUpgraded,
            },
        };
        using var game = Driver.StartLevel(level, mode, options);
        game.Draws = false;

        if (mode == GameplayModes.TutorialLevel)
            new TutorialWalk(game).Play();
        for (var pilot = new Pilot(game, seed: 1); !Pilot.IsDecided;)
            pilot.Step();

        // Survival has to end with the player's death, the other modes with the player alive.
        Assert.Equal(mode == GameplayModes.SurvivalLevel, Player.PlayerDead);
        game.RunUntil(() => game.CanClick("LevelResults/ContinueButton") || game.CanClick("EditorLevelCompletedMenu/OKButton"), 60);
    }

    /// <summary>The frames, over three long presses of the trigger, in which a shot leaves or lands.</summary>
    private static List<int> FramesOfFire(WeaponTypes weapon, double openFor)
    {
        var options = new RunOptions { Prepare = _ => Clock.Skip(openFor) };
        using var game = new FiringRange { Weapon = weapon, Things = [(3, 0, Dummy)], Options = options }.Open();
        game.Draws = false;
        var frames = new List<int>();
        // Three rounds of 70 frames: the key is down in frames 0 to 64 and up in 65 to 69, so
        // frame 70 begins a new press.
        for (var frame = 0; frame < 210; frame++)
        {
            var before = Signs();
            game.Runtime.Input.SetKey(Key.L, down: frame % 70 < 65);
            game.Step();
            if (Signs() != before)
                frames.Add(frame);
        }

        return frames;

        // Ammo shows a shot leaving and the hit count shows one landing; a change in either during
        // a step marks that frame.
        static (float, int) Signs() => (Arsenal.GetAmmoPercentageForWeapon(), Stat(GameStatistics.Stat.TimesHit));
    }
}
