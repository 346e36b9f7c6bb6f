/*
 * Gathers all areas' scenes and templates in one new library, by calling each area's Register in
 * turn. GameStart passes the result to the Runtime's constructor, so all registration runs before
 * that Runtime exists and must not need it; what does belongs inside the builders.
 */
using Kelvador.Content.Services;

namespace Kelvador.Content;

/// <summary>All the game's scenes, templates and physics layers, gathered area by area.</summary>
public static class GameContent
{
    public static ContentLibrary Build()
    {
        var content = new ContentLibrary();
        CollisionLayers.Register(content);
        CoreContent.Register(content);
        Kit.MessageTemplates.Register(content);
        Menus.UpgradesScene.Register(content);
        Editor.EditorContent.Register(content);
        Menus.AchievementsScene.Register(content);
        Hud.RewardsContent.Register(content);
        Menus.MenusContent.Register(content);
        Effects.EffectsContent.Register(content);
        World.WorldContent.Register(content);
        Units.UnitTemplates.Register(content);
        Units.PickupTemplates.Register(content);
        Weapons.WeaponsContent.Register(content);
        ServicesContent.Register(content);
        Hud.HudOverlays.Register(content);
        return content;
    }
}
