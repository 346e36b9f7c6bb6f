using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Kit;

/// <summary>The two windows of the message queue, drawn for a canvas 600 high.</summary>
public static class MessageTemplates
{
    private const int OverLiftedTexts = 2;

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.SimpleUIMessage, Message);
        content.AddTemplate(Prefabs.ConfirmationWindow, Question);
    }

    private static SceneObject Message()
    {
        var popup = Containers.NewPopup("SimpleUIMessage").AboveEffects(OverLiftedTexts);
        var ok = Container(popup).AddNotice("Notice", "MessageText", Icons.Info).AddOKButton().Get<Button>();
        return popup.With(new SimpleUIMessageController(), new DialogKeys { Confirm = ok, Close = ok });
    }

    private static SceneObject Question()
    {
        var popup = Containers.NewPopup("ConfirmationWindow").AboveEffects(OverLiftedTexts);
        Container(popup).AddQuestion("Notice", "HeaderText", Icons.Question);
        return popup.With(new ConfirmationWindow());
    }

    // The controller scales its container from a canvas of 600; inside, the notice is made as large as on the menus' 540.
    private static SceneObject Container(SceneObject popup) => popup.AddBox("ControlsContainer").AddBox("Scale").Scaled(600f / 540);
}
