/*
 * Holds the strings that StateFaderController passes to Scene.Load and compares with Scene.Name to
 * skip fades, so a value must match the scene's real name.
 */
namespace Kelvador.Game.Core;

/// <summary>The names of the scenes.</summary>
public static class Scenes
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Upgrades = "Upgrades";
    public const string LevelSelection = "LevelSelection";
    /// <summary>
    /// Leaving this scene skips the fade-out, so the next loads at once.
    /// </summary>
    public const string Loading = "LoadingScene";
    public const string Gameplay = "Gameplay";
    public const string Achievements = "AchievementsMenu";
    public const string Prize = "PrizeScene";
    /// <summary>
    /// In both of the fader's skip lists, so neither fade runs here.
    /// </summary>
    public const string RewardedAd = "PlayRewardedAdScene";
    public const string Completed = "AllLevelsCompleteScene";
    public const string Editor = "LevelEditor";
    public const string UserLevels = "UserLevels";
}
