using Kelvador.Game.Text;

namespace Kelvador.Content.Kit;

/// <summary>Headings, body text and counters. Every label wraps and then shrinks to fit its box.</summary>
public static class Texts
{
    /// <summary>Just legible on the tallest canvas, 600 units.</summary>
    private const float SmallestSize = 12;

    extension(SceneObject parent)
    {
        /// <summary>White, bold and outlined: titles, captions of buttons, and anything over the battlefield.</summary>
        public SceneObject AddHeading(string name, string text, float fontSize, float width, float? height = null) =>
            parent.AddBox(name, width, height ?? fontSize * 1.4f).With(new Label
            {
                Text = text,
                FontSize = fontSize,
                MinFontSize = MathF.Min(fontSize, SmallestSize),
                Bold = true,
                LineSpacing = 1.1f,
                Outline = 1 + fontSize * 0.055f,
                Shadow = fontSize * 0.06f,
            });

        /// <summary>Light regular text, for panels.</summary>
        public SceneObject AddText(string name, string text, float fontSize, float width, float? height = null) =>
            parent.AddBox(name, width, height ?? fontSize * 1.4f).With(new Label
            {
                Text = text,
                FontSize = fontSize,
                MinFontSize = MathF.Min(fontSize, SmallestSize),
                Color = Theme.Text,
            });

        /// <summary>A title in capitals on a red ribbon.</summary>
        public SceneObject AddBanner(string name, string text, float width, string labelName = "Title")
        {
            var banner = parent.AddImage(name, Skin.Banner, width, 56);
            banner.AddHeading(labelName, text, 26, width).Filling(32, 16, 32, 5).InCapitals();
            return banner;
        }

        /// <summary>A screen's title, beside its back button.</summary>
        public SceneObject AddScreenTitle(string key, string labelName = "Title") =>
            parent.AddBanner("Banner", "", 400, labelName).Localized(key).At(Anchor.TopLeft, 336, -42);

        /// <summary>A coin and, in the child label of the given name, an amount in gold.</summary>
        public SceneObject AddCoins(string name, string labelName, float width = 150, float height = 40, bool onPlate = true)
        {
            var counter = onPlate ? parent.AddPlate(name, width, height).TakingClicks(false) : parent.AddBox(name, width, height);
            var margin = onPlate ? height * 0.16f : 0;
            counter.AddIcon("Coin", Icons.Coin, height - 2 * margin).Docked(Anchor.Left, margin + 1, 1);
            counter.AddHeading(labelName, "0", height * (onPlate ? 0.55f : 0.75f), width)
                .Filling(height - margin + 7, 2, margin, 0).Aligned(Anchor.Left).Tinted(Theme.Gold);
            return counter;
        }
    }

    extension(SceneObject widget)
    {
        /// <summary>Makes the first label on it or under it show the text of a key.</summary>
        public SceneObject Localized(string key)
        {
            widget.FindAll<Label>()[0].Owner.Add(new LocalizedText { LocalizationKey = key });
            return widget;
        }

        /// <summary>Shows the first label on it or under it in capitals.</summary>
        public SceneObject InCapitals()
        {
            widget.FindAll<Label>()[0].Capitals = true;
            return widget;
        }

        /// <summary>Aligns the first label on it or under it.</summary>
        public SceneObject Aligned(Vector2 alignment)
        {
            widget.FindAll<Label>()[0].Alignment = alignment;
            return widget;
        }
    }
}
