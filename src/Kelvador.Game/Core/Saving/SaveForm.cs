namespace Kelvador.Game.Core;

/// <summary>How one type of value is written as text in a save, and read back.</summary>
internal sealed record SaveForm<T>(Func<T, string> Format, Func<string, T> Parse);
