namespace Kelvador.Game.Text;

/// <summary>The languages that have a phrase table, and <see cref="Other"/> for a device set to none of them.</summary>
public enum Language
{
    Russian,
    English,
    Spanish,
    German,
    Other,
}
