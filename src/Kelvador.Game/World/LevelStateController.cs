using Kelvador.Game.Core;

namespace Kelvador.Game.World;

// PENDING(world)
public sealed class LevelStateController : Component
{
    public CurrentGameStats CurrentGameStats { get; } = new();

    public bool GameplayStopped { get; private set; }
}
