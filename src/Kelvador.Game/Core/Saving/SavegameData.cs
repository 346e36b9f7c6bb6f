using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Kelvador.Game.World;
using static Kelvador.Game.Core.SaveForms;

namespace Kelvador.Game.Core;

/// <summary>
/// A saved game: a dictionary in which every key and every value is enciphered. Each property reads or writes one entry.
/// Its key is the property's own name unless it gives another, so renaming a property means naming its old key.
/// </summary>
public sealed class SavegameData
{
    public const int currentSaveFileVersion = 1;

    private static readonly DateTime LongAgo = new(1999, 1, 1, 1, 1, 1);

    private static readonly PropertyInfo[] Entries = [.. typeof(SavegameData).GetProperties().Where(property => property.CanWrite)];

    public SavegameData()
        : this([])
    {
    }

    private SavegameData(Dictionary<string, string> data) => Data = data;

    public Dictionary<string, string> Data { get; }

    public int GameVersion { get => Read(Int, absent: 0); init => Write(Int, value); }
    public int SequentalWinsCount { get => Read(Int, absent: 0); init => Write(Int, value); }
    public int StaticMovementPadPositionX { get => Read(Int, absent: -1); init => Write(Int, value); }
    public int StaticMovementPadPositionY { get => Read(Int, absent: -1); init => Write(Int, value); }
    public int StaticShootingPadPositionX { get => Read(Int, absent: -1); init => Write(Int, value); }
    public int StaticShootingPadPositionY { get => Read(Int, absent: -1); init => Write(Int, value); }
    public float ControlsSensitivityCoefficient { get => Read(Float, absent: 1f); init => Write(Float, value); }
    public int SequentalFailsCount { get => Read(Int, absent: 0); init => Write(Int, value); }
    public string PlayerID { get => Read(Ascii, absent: Live.PlayerID); init => Write(Ascii, value); }
    public string LevelShareNickname { get => Read(FreeText, absent: Live.LevelShareNickname); init => Write(FreeText, value); }
    public DateTime LastTimeGotPrize { get => Require(Date); init => Write(Date, value); }
    public int PrizeLevel { get => Require(Int); init => Write(Int, value); }
    public int MaxLevelIncome { get => Require(Int); init => Write(Int, value); }
    public bool RewardedAdSkipWarningShown { get => Require(Bool); init => Write(Bool, value); }
    public int HiScore { get => Require(Int); init => Write(Int, value); }
    public bool WeaponUpgradeMessagePending { get => Require(Bool); init => Write(Bool, value); }
    public bool ArenaUnlockedMessagePending { get => Require(Bool); init => Write(Bool, value); }
    public bool SurvivalUnlockedMessagePending { get => Require(Bool); init => Write(Bool, value); }
    public bool SoundMuted { get => Require(Bool, key: "soundMuted"); init => Write(Bool, value, key: "soundMuted"); }
    public bool MusicMuted { get => Require(Bool, key: "musicMuted"); init => Write(Bool, value, key: "musicMuted"); }

    public bool WeaponsTutorialPending
    {
        get => Require(Bool, key: "weaponsTutorialPending");
        init => Write(Bool, value, key: "weaponsTutorialPending");
    }

    public bool TutorialCompleted { get => Require(Bool, key: "tutorialCompleted"); init => Write(Bool, value, key: "tutorialCompleted"); }
    public bool ShowGamePads { get => Read(Bool, absent: true, key: "showGamePads"); init => Write(Bool, value, key: "showGamePads"); }
    public bool ShowNewUserLevelMenuNotification { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool DidSaveToCloud { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool CloudSaveTutorialShown { get => Read(Bool, absent: false); init => Write(Bool, value); }
    public bool UseStaticControls { get => Read(Bool, absent: false); init => Write(Bool, value); }
    public int LevelsCompleted { get => Require(Int, key: "levelsCompleted"); init => Write(Int, value, key: "levelsCompleted"); }
    public int Money { get => Require(Int, key: "money"); init => Write(Int, value, key: "money"); }
    public int[] WeaponsLevels { get => Require(IntList, key: "weaponsLevels"); init => Write(IntList, value, key: "weaponsLevels"); }
    public int TankSpeedLevel { get => Require(Int, key: "tankSpeedLevel"); init => Write(Int, value, key: "tankSpeedLevel"); }
    public int TankArmorLevel { get => Require(Int, key: "tankArmorLevel"); init => Write(Int, value, key: "tankArmorLevel"); }
    public int[] StatsValues { get => Require(IntList, key: "statsValues"); init => Write(IntList, value, key: "statsValues"); }

    public int CurrentTargetIndex
    {
        get => Require(Int, key: "currentLittleTargetIndex");
        init => Write(Int, value, key: "currentLittleTargetIndex");
    }

    public int CurrentTargetValue
    {
        get => Require(Int, key: "currentLittleTargetValue");
        init => Write(Int, value, key: "currentLittleTargetValue");
    }

    public int SaveFileVersion
    {
        get => Read(Int, absent: currentSaveFileVersion, key: "saveFileVersion");
        init => Write(Int, value, key: "saveFileVersion");
    }

    public int TimesLastLevelAttempted
    {
        get => Read(Int, absent: 1, key: "timesLastLevelAttempted");
        init => Write(Int, value, key: "timesLastLevelAttempted");
    }

    public int CurrentEditorLevelSceneryType { get => Read(Int, absent: 0); init => Write(Int, value); }
    public bool RatedGame { get => Read(Bool, absent: false); init => Write(Bool, value); }
    public int ProgressIndicator { get => Read(Int, absent: 0); init => Write(Int, value); }
    public bool AutoAimEnabled { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool ScreenShakeEnabled { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool ScreenFlashesEnabled { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool FirstRewadPrizePicked { get => Read(Bool, absent: false); init => Write(Bool, value); }
    public int SaveFileCounter { get => Read(Int, absent: 0); init => Write(Int, value); }
    public bool PrizeTutorialShown { get => Read(Bool, absent: false); init => Write(Bool, value); }
    public bool ArmorUpgradeTutorialShown { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public bool EngineSoundEnabled { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public DateTime SaveTime { get => Read(Date, absent: LongAgo); init => Write(Date, value); }
    public int[] CompletedLevelsProgressIndicators { get => Read(IntList, absent: [0]); init => Write(IntList, value); }
    public bool FancyExplosionsEffectEnabled { get => Read(Bool, absent: true); init => Write(Bool, value); }
    public int CurrentLittleTargetCoinsBonus { get => Read(Int, absent: 50); init => Write(Int, value); }
    public Vector2 EditorLevelCoords { get => Read(Pair, absent: Vector2.Zero); init => Write(Pair, value); }

    public int EditorItemsLevel
    {
        get => Has() ? Require(Int) : new LevelsContainer().GetItemsLevel(Math.Max(LevelsCompleted, 0));
        init => Write(Int, value);
    }

    /// <summary>The rows of the level being edited, if there is one.</summary>
    public List<string>? CurrentEditorLevel
    {
        get => Has() ? Require(Rows) : null;
        init
        {
            if (value is { Count: > 0 })
                Write(Rows, value);
        }
    }

    /// <summary>The levels of the Marksman and Survivor achievements, which no counter could restore; stored once one is earned.</summary>
    public int[] LevelResultAchievements
    {
        get => Read(IntList, absent: [0, 0]);
        init
        {
            if (value.Any(level => level > 0))
                Write(IntList, value);
        }
    }

    private static GlobalGameStats Live => GlobalCommons.Progress;

    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static SavegameData FromBytes(byte[] bytes) => new(SaveStream.Read(bytes));

    /// <summary>Reads the text that the preference store and the cloud hold.</summary>
    /// <exception cref="InvalidDataException">The text is not a save.</exception>
    public static SavegameData FromBase64(string text) =>
        System.Buffers.Text.Base64.IsValid(text)
            ? FromBytes(Convert.FromBase64String(text))
            : throw new InvalidDataException("The save text is not Base64.");

    /// <summary>Whether an error is what reading a missing or damaged entry throws.</summary>
    public static bool IsDamage(Exception error) =>
        error is KeyNotFoundException or FormatException or OverflowException or CryptographicException;

    public byte[] ToBytes() => SaveStream.Write(Data);

    public string ToBase64() => Convert.ToBase64String(ToBytes());

    /// <summary>Whether every required entry is present and every entry deciphers and parses.</summary>
    public bool IsWhole()
    {
        try
        {
            // A damaged key would otherwise pass for an optional entry that is absent.
            if (Data.Keys.Any(key => EncryptString.Encrypt(Ascii.Parse(EncryptString.Decrypt(key))) != key))
                return false;

            foreach (var entry in Entries)
                entry.GetValue(this, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            return false;
        }
    }

    private bool Has([CallerMemberName] string key = "") => Data.ContainsKey(EncryptString.Encrypt(key));

    private T Require<T>(SaveForm<T> form, [CallerMemberName] string key = "") =>
        form.Parse(EncryptString.Decrypt(Data[EncryptString.Encrypt(key)]));

    private T Read<T>(SaveForm<T> form, T absent, [CallerMemberName] string key = "") =>
        Data.TryGetValue(EncryptString.Encrypt(key), out var value) ? form.Parse(EncryptString.Decrypt(value)) : absent;

    private void Write<T>(SaveForm<T> form, T value, [CallerMemberName] string key = "") =>
        Data[EncryptString.Encrypt(key)] = EncryptString.Encrypt(form.Format(value));
}
