namespace Kelvador.Game.Platform;

/// <summary>The machine that the game runs on, and the dialogs of its system.</summary>
public interface IDevice
{
    ScreenOrientation Orientation { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Lets the player pass a text on to other people.</summary>
    void Share(string subject, string text);

    void ShowMessage(string text);
}
