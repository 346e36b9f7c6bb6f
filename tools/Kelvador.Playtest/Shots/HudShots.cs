/*
 * Puts the display of a running fight, and the screens that end it, into chosen states and
 * pictures them. A shot starts a numbered level or a small field, then sets bonuses, money, health
 * or the outcome directly instead of playing for them. Game time runs after such changes so that
 * labels and animations can follow before the picture is taken.
 */
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Playtest;

internal static class HudShots
{
    [Shot]
    public static void Opening(Album album)
    {
        // The two delegates run in order, so SecondWeapon sets the shotgun and its pending
        // tutorial on top of what Players.After has written.
        using var game = Driver.StartLevel(3, GameplayModes.RegularLevel, new() { Progress = Players.After(2, 0) + SecondWeapon }, false);
        game.RunUntil(() => Scene.TryFind<FightSign>() is not null);
        game.Run(0.4);
        album.Take();
        game.Run(2.5);
        album.Take("weapon-hint");

        static void SecondWeapon(GlobalGameStats progress) =>
            (progress.WeaponsLevels[(int)WeaponTypes.shotgun], progress.WeaponsTutorialPending) = (1, true);
    }

    [Shot]
    public static void Busy(Album album)
    {
        foreach (var level in (int[])[3, 8, 22])
        {
            using var game = Driver.StartLevel(level, GameplayModes.RegularLevel, new() { Progress = Players.FullyUpgraded });
            game.Run(2.5);
            // Keeps the enemies from disturbing the display while its values are set up.
            State.FreezeEnemies();
            var row = Scene.Find<TankBonusContainer>();
            row.DisplayBonus(BonusController.BonusType.doubleDamageBonus);
            // Puts the first bonus 1.5 seconds ahead, so the row holds two at different points of
            // their time.
            game.Run(1.5);
            row.DisplayBonus(BonusController.BonusType.invisibilityBonus);
            Level.gameplayUIController.ShakeComboText(12);
            State.currentGameStats.PickupMoney(1250, true);
            GlobalCommons.Instance.globalGameStats.GameStatistics.IncreaseStat(GameStatistics.Stat.TanksDestroyed, 100);
            game.Run(0.5);
            // Gives each picture a different health: 0.2 at level 3, about 0.37 at level 8 and
            // about 0.83 at level 22.
            Level.gameplayUIController.UpdatePlayerHP(level / 30f + 0.1f);
            game.Step(5);
            album.Take($"level-{level}");
        }
    }

    [Shot]
    public static void Hidden(Album album)
    {
        using var game = Start(Field(9, 5));
        // Cells 0 to 8 become a three by three block of offsets from -1 to 1: the remainder is the
        // column, the quotient the row, so cell 5 lands at (1, 0).
        for (var cell = 0; cell < 9; cell++)
            Prefabs.BushPrefab.Instantiate(Beside(cell % 3 - 1, cell / 3 - 1)).Get<BushController>().ShowBush();
        game.Run(4);
        album.Take();
    }

    [Shot]
    public static void Pause(Album album)
    {
        using var game = Driver.StartLevel(5, GameplayModes.RegularLevel);
        game.Run(3);
        game.Click("PauseButton");
        game.Run(0.5);
        album.Take();
    }

    /// <summary>
    /// Compares the label with the alpha of the previous call and stores the new one through the
    /// ref, so it has to be polled with the same variable each time. Going from 0.6 to 0.5 is a
    /// turn to fading; an unchanged alpha counts as neither direction.
    /// </summary>
    private static bool Turns(Label label, ref float alpha, bool brighter)
    {
        var before = alpha;
        alpha = label.Alpha;
        return brighter ? alpha > before : alpha < before;
    }

    [Shot]
    public static void Results(Album album)
    {
        (GameplayModes Mode, bool Won)[] endings =
        [
            (GameplayModes.RegularLevel, true), (GameplayModes.RegularLevel, false), (GameplayModes.ArenaLevel, true),
            (GameplayModes.SurvivalLevel, false), (GameplayModes.CustomLevel, true), (GameplayModes.CustomLevel, false),
        ];
        foreach (var (mode, won) in endings)
        {
            var options = new RunOptions { Prepare = won ? _ => PublisherObjects.Place() : null };
            // Survival is started as a level of its own, while the other modes end on a 25 by 13
            // field.
            using var game = mode == GameplayModes.SurvivalLevel
                ? Driver.StartLevel(1, mode, options)
                : Start(Field(25, 13), 1, mode, options: options);
            // Lower-casing comes first, so that the ordinal Replace finds "level": a won
            // RegularLevel becomes "regular-won".
            var name = $"{mode}-{(won ? "won" : "lost")}".ToLowerInvariant().Replace("level", "", StringComparison.Ordinal);
            game.Run(2);
            State.currentGameStats.PickupMoney(640, false);
            game.EndLevel(won);
            game.Run(1);
            if (mode == GameplayModes.RegularLevel && won)
                album.Take("counting");
            game.Run(1.7);
            album.Take(name);
            if (mode == GameplayModes.RegularLevel && won)
            {
                // The hint blinks, and has to be read at its faintest too.
                var hint = Scene.Find<Label>("NewUpgradesAvailableText");
                var alpha = hint.Alpha;
                // Waiting for a dimmer frame and then for a brighter one stops just past the
                // bottom of the blink. Waiting only for a brighter one could stop anywhere on the
                // way up.
                game.RunUntil(() => Turns(hint, ref alpha, brighter: false), 3, "the hint to fade");
                game.RunUntil(() => Turns(hint, ref alpha, brighter: true), 3, "the hint to brighten again");
                album.Take("hint-faintest");

                game.Click("RewardedAdButton");
                game.Run(0.5);
                album.Take("video-offer");
            }
        }
    }

    [Shot]
    public static void Objective(Album album)
    {
        using var game = Start(Field(15, 9));
        game.Run(2);
        // A target of over a billion is far beyond one short fight, so it is still open when the
        // player dies.
        GlobalCommons.Instance.globalGameStats.LittleTargetsTracker.CurrentTargetValue = int.MaxValue / 2;
        Player.Kill();
        game.Run(1);
        album.Take();
    }
}
