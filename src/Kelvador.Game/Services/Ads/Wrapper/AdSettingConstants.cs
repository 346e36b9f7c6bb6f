namespace Kelvador.Game.Services;

public static class AdSettingConstants
{
    /// <summary>In seconds.</summary>
    public const int TimeOut = 10;

    public const string GameIdFormat = @"\b[0-9]{7}\b";

    /// <summary>Loaders and displayers know a unit by its name here.</summary>
    public enum eAdUnitId
    {
        Interstitial_Android = 0,
        Interstitial_iOS = 1,
        Banner_Android = 2,
        Banner_iOS = 3,
        Rewarded_Android = 4,
        Rewarded_iOS = 5,
    }
}
