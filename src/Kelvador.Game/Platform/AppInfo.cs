namespace Kelvador.Game.Platform;

/// <summary>How stores and the publisher's servers know this game.</summary>
public static class AppInfo
{
    public const string Identifier = "com.orvek.kelvador";
    public const string ProductName = "Kelvador";

    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);
}
