/*
 * Photographs the upgrade shop and the achievements screen at chosen stages of a player's
 * progress. Each shot describes that stage as a delegate that edits GlobalGameStats, and Open
 * starts the scene with it and lets a second pass before the first picture.
 */
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

internal static class ShopShots
{
    /// <summary>
    /// Combined delegates run left to right on the same record, so the lambda overrides what
    /// Players.After wrote. CopyTo replaces only the first three weapon levels and leaves the rest
    /// alone.
    /// </summary>
    private static readonly Action<GlobalGameStats> MidCampaign = Players.After(24, 9450) + (record =>
    {
        (record.TankSpeedLevel, record.TankArmorLevel, record.PrizeLevel) = (6, 3, 2);
        ((int[])[6, 4, 1]).CopyTo(record.WeaponsLevels, 0);
    });

    [Shot]
    public static void Garage(Album album)
    {
        using var game = Open(MidCampaign);
        album.Take();
        // The refused purchase is cancelled first, so its dialog is gone before the armor upgrade
        // is opened and confirmed.
        game.Click("UpgradeLaserButton");
        game.Run(0.4);
        album.Take("too-dear");
        game.Click("CancelButton");
        game.ClickWhenReady("UpgradeTankArmorButton");
        game.Run(0.4);
        album.Take("dialog");
        game.Click("ConfirmButton");
        game.Run(0.35);
        album.Take("purchase");
    }

    [Shot]
    public static void Rich(Album album)
    {
        // The armor level must be set last, or FullyUpgraded would overwrite the 14.
        using var game = Open(Players.After(75, 8_888_888) + Players.FullyUpgraded + (record => record.TankArmorLevel = 14));
        album.Take();
    }

    [Shot]
    public static void Hint(Album album)
    {
        using (Open(record => record.TutorialCompleted = true))
            album.Take("machinegun");
        using (Open(Players.After(2, 120) + (record => record.PrizeTutorialShown = false)))
            album.Take("prize");
        using (Open(Players.After(1, 1200) + (record => record.ArmorUpgradeTutorialShown = false)))
            album.Take("armor");
    }

    [Shot]
    public static void Achievements(Album album)
    {
        using var game = Open(
            record => record.AchievementsTracker.AllAchievementLevels = [3, 2, 1, 5, 2, 4, 1, 2, 0, 1, 0, 3, 2, 1, 0, 0],
            Scenes.Achievements);
        album.Take();
        game.Click("TimePlaying");
        game.Run(0.4);
        album.Take("selected");
    }

    /// <summary>
    /// The caller owns the returned driver and has to dispose it.
    /// </summary>
    private static Driver Open(Action<GlobalGameStats> progress, string scene = Scenes.Upgrades)
    {
        var game = Driver.Start(scene, new() { Progress = progress });
        game.Run(1);
        return game;
    }
}
