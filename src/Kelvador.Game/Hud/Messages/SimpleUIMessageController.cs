namespace Kelvador.Game.Hud;

// PENDING(ui)
public sealed class SimpleUIMessageController : Component
{
    private static readonly PerRun<bool> IsOpen = new();

    public static bool Active { get => IsOpen.Value; set => IsOpen.Value = value; }
}
