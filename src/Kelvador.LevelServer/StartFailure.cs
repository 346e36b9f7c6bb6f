namespace Kelvador.LevelServer;

/// <summary>Why the server cannot start, in one line for the operator; no stack trace helps with a wrong address.</summary>
public sealed class StartFailure(string reason) : Exception(reason);
