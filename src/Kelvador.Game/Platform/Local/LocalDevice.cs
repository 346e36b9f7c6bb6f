namespace Kelvador.Game.Platform;

/// <summary>A desktop: sharing goes by the clipboard and system messages go to the log.</summary>
public sealed class LocalDevice(GameSettings settings) : IDevice
{
    public ScreenOrientation Orientation => ScreenOrientation.Landscape;

    /// <summary>The game counts itself offline until its settings name a server.</summary>
    public bool IsNetworkReachable => (settings.PublisherServer ?? settings.AdImageServer ?? settings.LevelServer) is not null;

    public void Share(string subject, string text) => Runtime.Current.Host.CopyText(text);

    public void ShowMessage(string text) => Log.Info($"message: {text}");
}
