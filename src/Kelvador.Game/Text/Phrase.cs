namespace Kelvador.Game.Text;

/// <summary>The short way to a text, for screens that join several into a line.</summary>
public static class Phrase
{
    public static string Of(string key) => LocalizationManager.Instance.GetLocalizedText(key);
}
