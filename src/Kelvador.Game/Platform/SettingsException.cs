namespace Kelvador.Game.Platform;

/// <summary>The settings file is unusable. The message is one line, fit to show to the player, whatever the file holds.</summary>
public sealed class SettingsException(string complaint) : Exception($"{GameSettings.FileName}: {Printable.Line(complaint)}");
