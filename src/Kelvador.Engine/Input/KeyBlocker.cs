using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Input;

/// <summary>
/// While it is live the game sees no keys, just as it sees no clicks under an image that covers the screen. A dialog that lies over
/// it still hears its own keys (see <see cref="Ui.DialogKeys"/>).
/// </summary>
public sealed class KeyBlocker : Component
{
    private static readonly PerRun<int> LiveCount = new();

    internal static bool IsAnyLive => LiveCount.Value > 0;

    protected override void OnActivated() => LiveCount.Value++;

    protected override void OnDeactivated() => LiveCount.Value--;
}
