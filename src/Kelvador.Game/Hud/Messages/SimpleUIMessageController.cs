using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>The window of a queued message, dismissed with OK.</summary>
public sealed class SimpleUIMessageController : QueuedWindow
{
    private static readonly PerRun<bool> IsOpen = new();

    /// <summary>True from when a window opens until it has faded out.</summary>
    public static bool Active { get => IsOpen.Value; set => IsOpen.Value = value; }

    public Button OKButton => ControlsContainer.Find<Button>("OKButton");

    public static void ShowMessage(ShowSimpleMessageRequest request) =>
        Prefabs.SimpleUIMessage.Instantiate(Scene.Find(CanvasName)).Get<SimpleUIMessageController>().InitializeMessage(request.MessageText);

    public void InitializeMessage(string text)
    {
        Active = true;
        ControlsContainer.Find<Label>("MessageText").Text = text;
        Open(() => OKButton.Clicked += OKButtonClick);
    }

    public void OKButtonClick()
    {
        OKButton.RemoveListeners();
        Close(() => Active = false);
    }
}
