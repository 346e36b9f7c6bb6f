using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Kit;

/// <summary>The two windows of the message queue, drawn for a canvas 600 high.</summary>
public static class MessageTemplates
{
    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.SimpleUIMessage, Message);
        content.AddTemplate(Prefabs.ConfirmationWindow, Question);
    }

    private static SceneObject Message()
    {
        var (popup, window) = Window("SimpleUIMessage", "MessageText", Icons.Info);
        window.AddButton("OKButton", "OK", 200, 64, Tone.Main).At(Anchor.Bottom, 0, 62);
        return popup.With(new SimpleUIMessageController());
    }

    private static SceneObject Question()
    {
        var (popup, window) = Window("ConfirmationWindow", "HeaderText", Icons.Question);
        window.AddButton("NoButton", "NO", 180, 64).At(Anchor.Bottom, -104, 62);
        window.AddButton("YesButton", "YES", 180, 64, Tone.Main).At(Anchor.Bottom, 104, 62);
        return popup.With(new ConfirmationWindow());
    }

    private static (SceneObject Popup, SceneObject Window) Window(string name, string textName, string icon)
    {
        var popup = Containers.NewPopup(name);
        var window = popup.AddPanel("ControlsContainer", 600, 340).At(0, -10);
        window.AddWell("TextWell", 0, 0).Filling(28, 110, 28, 46);
        window.AddText(textName, "", 30, 0).Filling(46, 120, 46, 56).Get<Label>().Bold = true;
        window.AddImage("Badge", Skin.RoundButton(Tone.Plain), 72, 72).At(Anchor.Top, 0, -4).AddIcon("Icon", icon, 44).At(0, 3);
        return (popup, window);
    }
}
