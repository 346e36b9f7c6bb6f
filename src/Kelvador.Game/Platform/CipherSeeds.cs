namespace Kelvador.Game.Platform;

/// <summary>The seeds from which the key and the initialisation vector of the save's obfuscation are drawn.</summary>
public readonly record struct CipherSeeds(int Key, int Iv);
