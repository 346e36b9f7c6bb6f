namespace Kelvador.Content.Menus;

/// <summary>The screens on the way to a level: the title, its settings, level selection and loading.</summary>
public static class MenusContent
{
    public static void Register(ContentLibrary content)
    {
        LoadingScene.Register(content);
    }
}
