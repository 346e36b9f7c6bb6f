namespace Kelvador.Playtest;

/// <summary>A driven run went wrong: the game logged an error, a wait ran out or a widget could not be reached.</summary>
public sealed class PlaytestException(string message) : Exception(message);
