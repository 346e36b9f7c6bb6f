namespace Kelvador.Bake.Art;

/// <summary>Which sprites share a texture. The game holds in memory only what a fight needs and what the screen at hand shows.</summary>
internal static class Atlases
{
    public const string World = "world";

    private const string Menus = "menus";

    private static readonly string[] InterfaceFolders = ["ui", "hud", Menus, "editor", "icons"];
    private static readonly string[] Resident = [World, "ui", "hud", "icons"];

    /// <summary>How the names begin of those menu sprites that are large and belong to one screen.</summary>
    private static readonly string[] MenuScreens = ["achievement", "campaign", "ending", "logo", "prize", "shop"];

    public static string Of(string spriteName) => spriteName.Split('/') switch
    {
        [Menus, var name, ..] when MenuScreens.FirstOrDefault(name.StartsWith) is { } screen => $"{Menus}-{screen}",
        [var folder, ..] when InterfaceFolders.Contains(folder) => folder,
        _ => World,
    };

    /// <summary>Whether the game keeps an atlas loaded all the time.</summary>
    public static bool IsResident(string atlas) => Resident.Contains(atlas);
}
