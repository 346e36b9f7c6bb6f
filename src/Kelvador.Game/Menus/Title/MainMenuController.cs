namespace Kelvador.Game.Menus;

// PENDING(menus)
public sealed class MainMenuController : Component
{
    private static readonly PerRun<bool> FailedLevel = new();

    public static bool FailedLevelMessagePending { get => FailedLevel.Value; set => FailedLevel.Value = value; }
}
