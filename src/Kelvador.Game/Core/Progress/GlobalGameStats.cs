using Kelvador.Game.Units;

namespace Kelvador.Game.Core;

/// <summary>The player's progress and settings. Nothing here checks bounds: callers check the wallet and the top levels.</summary>
public sealed class GlobalGameStats
{
    /// <summary>The pad coordinate that stands for "not chosen yet".</summary>
    public const int UnsetPadPosition = -1;

    public const int LevelsForSurvival = 5;
    public const int LevelsForArena = 10;

    private const int LevelsForPrize = 2;

    private readonly EncipheredInt money = new();
    private readonly EncipheredInt HiScore = new();
    private readonly EncipheredInt maxLevelIncome = new();
    private UpgradeLevels? testPlayUpgrades;
    private UpgradeLevels ownUpgrades = UpgradeLevels.Starting();

    /// <summary>The wallet or the player's own upgrades have changed: a purchase, a prize or a reward that must not be lost.</summary>
    public event Action? WalletOrUpgradesChanged;

    /// <summary>The version of the record that this game writes; a cloud save of a higher one is refused.</summary>
    public int GameVersion { get; } = 1;

    public string PlayerID { get; set; } = PlayerIDGenerator.GenerateID();
    public string LevelShareNickname { get; set; } = "";
    public int SaveFileCounter { get; set; }
    public bool DidSaveToCloud { get; set; }

    // Coins. These three are deciphered on every read: keep them out of per-frame code.
    public int Money
    {
        get => money.Value;
        set
        {
            money.Value = value;
            WalletOrUpgradesChanged?.Invoke();
        }
    }

    public int MaxLevelIncome { get => maxLevelIncome.Value; set => maxLevelIncome.Value = value; }
    public int IntHiScore { get => HiScore.Value; internal set => HiScore.Value = value; }

    // Upgrades. A weapon at level 0 is not owned.
    public int[] WeaponsLevels { get => Upgrades.Weapons; set => Upgrade(upgrades => upgrades.Weapons = value); }
    public int TankSpeedLevel { get => Upgrades.Speed; set => Upgrade(upgrades => upgrades.Speed = value); }
    public int TankArmorLevel { get => Upgrades.Armor; set => Upgrade(upgrades => upgrades.Armor = value); }
    public int AvailableWeaponsCount => WeaponsLevels.Length - WeaponsLevels.AsSpan().Count(0);

    // The campaign and what it opens.
    public int LevelsCompleted { get; set; }
    public int timesLastLevelAttempted { get; set; } = 1;
    public int EditorItemsLevel { get; set; } = 1;
    public bool IsPrizeUnlocked => LevelsCompleted >= LevelsForPrize;
    public bool IsSurvivalUnlocked => LevelsCompleted >= LevelsForSurvival;
    public bool IsArenaUnlocked => LevelsCompleted >= LevelsForArena;
    public GameStatistics GameStatistics { get; } = new(isGlobal: true);
    public AchievementsTracker AchievementsTracker { get; } = new();
    public LittleTargetsTracker LittleTargetsTracker { get; } = new();

    // Dynamic difficulty. The list is indexed by level number and holds the indicator at each level's first win.
    public int ProgressIndicator { get; set; }
    public List<int> CompletedLevelsProgressIndicators { get; set; } = [0];
    public int SequentalWinsCount { get; set; }
    public int SequentalFailsCount { get; set; }
    public int AskForReviewFactor { get; set; }

    // Prizes.
    public DateTime LastTimeGotPrize { get; set; } = Clock.Calendar;
    public int PrizeLevel { get; set; }
    public bool FirstRewadPrizePicked { get; set; }

    // Guides and messages that show once.
    public bool TutorialCompleted { get; set; }
    public bool WeaponsTutorialPending { get; set; }
    public bool WeaponUpgradeMessagePending { get; set; } = true;
    public bool PrizeTutorialShown { get; set; }
    public bool ArmorUpgradeTutorialShown { get; set; }
    public bool CloudSaveTutorialShown { get; set; }
    public bool RewardedAdSkipWarningShown { get; set; }
    public bool ShowNewUserLevelMenuNotification { get; set; }
    public bool RatedGame { get; set; }

    // Despite their names, these two are true once the message has been shown.
    public bool ArenaUnlockedMessagePending { get; set; }
    public bool SurvivalUnlockedMessagePending { get; set; }

    // Controls. Pad centres are in screen pixels.
    public bool UseStaticControls { get; set; }
    public bool ShowGamePads { get; set; } = true;
    public bool AutoAimEnabled { get; set; } = true;
    public float ControlsSensitivityCoefficient { get; set; } = GlobalBalance.DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT;
    public int StaticMovementPadPositionX { get; set; } = UnsetPadPosition;
    public int StaticMovementPadPositionY { get; set; } = UnsetPadPosition;
    public int StaticShootingPadPositionX { get; set; } = UnsetPadPosition;
    public int StaticShootingPadPositionY { get; set; } = UnsetPadPosition;

    // Effects.
    public bool ScreenShakeEnabled { get; set; } = true;
    public bool ScreenFlashesEnabled { get; set; } = true;
    public bool EngineSoundEnabled { get; set; } = true;
    public bool FancyExplosionsEffectEnabled { get; set; } = true;

    /// <summary>What the player has really bought, and what a save stores, whatever a test play lends.</summary>
    internal UpgradeLevels OwnUpgrades
    {
        get => ownUpgrades;
        private set
        {
            ownUpgrades = value;
            WalletOrUpgradesChanged?.Invoke();
        }
    }

    // The mode alone is not enough: it stays as it was after the level is left.
    private static bool InTestPlay =>
        GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.EditorLevel && Scene.Name == Scenes.Gameplay;

    private UpgradeLevels Upgrades => testPlayUpgrades is not null && InTestPlay ? testPlayUpgrades : OwnUpgrades;

    public void IncreaseMoney(int amount)
    {
        Money += amount;
        GameStatistics.IncreaseStat(GameStatistics.Stat.TotalMoneyCollected, amount);
    }

    public void DecreaseMoney(int amount)
    {
        Money -= amount;
        GameStatistics.IncreaseStat(GameStatistics.Stat.TotalMoneySpent, amount);
    }

    public void IncreaseScore(int amount) => IntHiScore += amount;

    public void UpgradeTankSpeed() => TankSpeedLevel++;

    public void UpgradeTankArmor() => TankArmorLevel++;

    public void UpgradeWeapon(int weapon) => Upgrade(upgrades => upgrades.Weapons[weapon]++);

    /// <summary>Puts every upgrade at its top: on loan while an edited level is test-played, for good anywhere else.</summary>
    public void MaximizeProgressValues()
    {
        if (InTestPlay)
            testPlayUpgrades = UpgradeLevels.Top();
        else
            OwnUpgrades = UpgradeLevels.Top();
    }

    /// <summary>Takes away every upgrade and every coin.</summary>
    public void MinimizeProgressValues()
    {
        OwnUpgrades = UpgradeLevels.Starting();
        Money = 0;
    }

    private void Upgrade(Action<UpgradeLevels> raise)
    {
        raise(Upgrades);
        WalletOrUpgradesChanged?.Invoke();
    }
}
