namespace Kelvador.Game.Platform;

/// <summary>Asks the player's consent to tracking, where the platform demands it.</summary>
public interface IConsentPrompt
{
    void Show(Action answered);
}
