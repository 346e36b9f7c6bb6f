namespace Kelvador.Game.World;

/// <summary>The arena generator has used up its attempts.</summary>
public sealed class ArenaGenerationException() : Exception("oh shit, could not create random level...");
