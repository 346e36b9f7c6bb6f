using Kelvador.Content.Kit;
using Kelvador.Game.Hud;
using Kelvador.Game.Platform;

namespace Kelvador.Content.Hud;

/// <summary>Small pieces that several parts of the HUD are made of.</summary>
internal static class HudParts
{
    /// <summary>Whether the player has keys and a mouse, so that their pictures are worth showing.</summary>
    public static bool HasKeys => !GamePlatform.Current.Settings.TouchScreen;

    extension(SceneObject parent)
    {
        /// <summary>A holder for pictures and captions that show and fade with the parent's own image or label.</summary>
        public SceneObject AddTrim() => parent.AddBox("Trim").Filling().With(new Group { BlocksClicks = false }, new ImageTrim());

        /// <summary>A sprite at the size that it was drawn in.</summary>
        public SceneObject AddPicture(string name, string sprite)
        {
            var size = Sprite.Named(sprite).Size;
            return parent.AddImage(name, sprite, size.X, size.Y);
        }

        /// <summary>A picture of keys or of the mouse, left out on a touch screen.</summary>
        public SceneObject AddKeys(string name, string sprite)
        {
            var keys = parent.AddPicture(name, sprite);
            keys.Active = HasKeys;
            return keys;
        }
    }
}
