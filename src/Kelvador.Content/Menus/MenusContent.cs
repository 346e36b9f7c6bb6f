using Kelvador.Content.Kit;

namespace Kelvador.Content.Menus;

/// <summary>The screens on the way to a level: the title, its popups, level selection and loading.</summary>
public static class MenusContent
{
    public static void Register(ContentLibrary content)
    {
        TitleScene.Register(content);
        CreditsPopups.Register(content);
        SettingsPopups.Register(content);
        LevelSelectionScene.Register(content);
        ModeMessages.Register(content);
        LoadingScene.Register(content);
    }

    internal static SceneObject Opening(this SceneObject button, Template popup) =>
        button.Doing(() => popup.Instantiate(Scene.Find("Canvas")));
}
