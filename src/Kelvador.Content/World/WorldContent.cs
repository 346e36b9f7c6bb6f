namespace Kelvador.Content.World;

/// <summary>The scene that levels are played in, and what they are built from.</summary>
public static class WorldContent
{
    public static void Register(ContentLibrary content)
    {
        GameplayScene.Register(content);
        WallTemplates.Register(content);
        FieldTemplates.Register(content);
    }
}
