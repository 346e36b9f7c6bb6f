namespace Kelvador.Content.Weapons;

/// <summary>The templates of the weapons and of the controls that fire them.</summary>
public static class WeaponsContent
{
    public static void Register(ContentLibrary content)
    {
        ProjectileTemplates.Register(content);
        BeamTemplates.Register(content);
        ControlTemplates.Register(content);
    }
}
