using Kelvador.Game.Hud;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

// PENDING(world)
public sealed class GameplayCommons : Component
{
    private static readonly PerRun<GameplayCommons?> Registered = new();

    /// <summary>The hub of the level being played; null outside a level.</summary>
    public static GameplayCommons? TryInstance => Registered.Value.Exists() ? Registered.Value : null;

    public static GameplayCommons Instance => TryInstance ?? throw new InvalidOperationException("No level is being played.");

    public LevelStateController levelStateController { get; set; } = null!;

    public PlayersTankController playersTankController { get; set; } = null!;

    public GameplayUIController gameplayUIController { get; set; } = null!;

    public bool GamePaused { get; private set; }

    public bool LevelFullyInitialized { get; set; }

    protected override void OnAttach() => Registered.Value = TryInstance ?? this;
}
