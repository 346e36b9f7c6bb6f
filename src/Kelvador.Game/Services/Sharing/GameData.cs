namespace Kelvador.Game.Services;

/// <summary>The publisher's own balance and level number, kept in the preferences and apart from the game's wallet.</summary>
public static class GameData
{
    private const string CoinsKey = "GAMEKEY4COINS";
    private const string LevelKey = "Level";

    /// <summary>Both name the same balance.</summary>
    public enum eCurrencyType
    {
        coins = 0,
        gold = 1,
    }

    public static int GetCurrency(eCurrencyType type) => Runtime.Current.Preferences.GetInt(CoinsKey);

    public static void SetCurrency(eCurrencyType type, int val) => Runtime.Current.Preferences.SetInt(CoinsKey, val);

    public static int GetLevel() => Runtime.Current.Preferences.GetInt(LevelKey, 1);

    public static void SetLevel(int vla) => Runtime.Current.Preferences.SetInt(LevelKey, vla);
}
