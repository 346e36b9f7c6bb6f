using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>An item cell that waits to be brought into the level after the intro.</summary>
public readonly record struct LevelSpawnItem(char itemChar, IntVector2 coords);
