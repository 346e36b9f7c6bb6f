using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Kit;

/// <summary>Buttons, tabs and check boxes. None plays a sound by itself: its listener chooses the cue.</summary>
public static class Buttons
{
    /// <summary>The height that the button sprites are drawn for; lower buttons get a thinner lip and tighter corners.</summary>
    private const float DrawnHeight = 56;

    /// <summary>How far the middle of a button's face lies above the middle of its box, at the drawn height.</summary>
    private const float FaceRise = 3.5f;

    extension(SceneObject parent)
    {
        /// <summary>A button with nothing on it yet.</summary>
        public SceneObject AddBlankButton(string name, float width, float height, Tone tone = Tone.Plain) =>
            parent.AddBox(name, width, height)
                .With(new Image { Sprite = Sprite.Named(Skin.Button(tone)), DetailScale = DetailFor(height) }, new Button()).Opaque();

        /// <summary>A button with a child label "Text", shown in capitals, and, if one is named, a child "Icon" before it.</summary>
        public SceneObject AddButton(string name, string text, float width, float height = 56, Tone tone = Tone.Plain, string? icon = null)
        {
            var button = parent.AddBlankButton(name, width, height, tone);
            var detail = DetailFor(height);
            var (margin, iconSize, gap) = (10 * detail, icon is null ? 0 : height * 0.56f, icon is null ? 0 : height * 0.1f);
            var caption = button.AddHeading("Text", text, MathF.Max(14, MathF.Round(height * 0.42f)), width)
                .Filling(margin + iconSize + gap, (3 + 2 * FaceRise) * detail, margin, 3 * detail).InCapitals();
            if (icon is not null)
            {
                button.AddIcon("Icon", icon, iconSize).At(margin + (iconSize - width) / 2, FaceRise * detail)
                    .Add(new CaptionIcon(caption.Get<Label>(), gap));
            }

            return button;
        }

        /// <summary>The way back, which is in the same corner of every screen and answers the back key.</summary>
        public SceneObject AddBackButton(string name = "BackButton") =>
            parent.AddIconButton(name, Icons.Back, Theme.HeaderHeight).InHeader(Anchor.TopLeft, Theme.Margin).With(new BackKeyButton());

        /// <summary>A window's "OKButton", in the middle of its foot.</summary>
        public SceneObject AddOKButton() => parent.AddButton("OKButton", "OK", 180, tone: Tone.Main).InFoot(0);

        /// <summary>A square button with a child "Icon".</summary>
        public SceneObject AddIconButton(string name, string icon, float size = 56, Tone tone = Tone.Plain)
        {
            var button = parent.AddBlankButton(name, size, size, tone);
            button.AddIcon("Icon", icon, size * 0.64f).At(0, FaceRise * DetailFor(size));
            return button;
        }

        /// <summary>A round button with a child "Icon".</summary>
        public SceneObject AddRoundButton(string name, string icon, float size = 56, Tone tone = Tone.Plain)
        {
            var button = parent.AddImage(name, Skin.RoundButton(tone), size, size).TakingClicks().With(new Button());
            button.AddIcon("Icon", icon, size * 0.58f).At(0, size * 0.05f);
            return button;
        }

        /// <summary>An invisible button.</summary>
        public SceneObject AddClickArea(string name, float width = 100, float height = 100) =>
            parent.AddBox(name, width, height).With(new Image { Alpha = 0 }, new Button { ShowsState = false });

        /// <summary>A low button that is teal while its <see cref="Toggle"/> is on.</summary>
        public SceneObject AddTab(string name, string text, float width, float height = 42)
        {
            var tab = parent.AddButton(name, text, width, height);
            tab.Find<Label>("Text").Capitals = false;
            var face = tab.Get<Image>();
            return tab.With(new Toggle { Face = face, OffSprite = face.Sprite, OnSprite = Sprite.Named(Skin.Button(Tone.Chosen)) });
        }

        /// <summary>A box with a child "Check" that shows while its <see cref="Toggle"/> is on, and a caption, as one button.</summary>
        public SceneObject AddCheckBox(string name, string text, float width, float height = 40)
        {
            var row = parent.AddBox(name, width, height).With(new Image { Alpha = 0 }, new Button());
            row.AddPlate("Frame", height, height).Docked(Anchor.Left).AddWell("Hollow", 0, 0).Filling(4, 5, 4, 4);
            var check = row.AddIcon("Check", Icons.Check, height * 0.9f).At(Anchor.Left, height * 0.54f, 3).Tinted(Theme.Green);
            row.AddText("Text", text, height * 0.5f, width).Filling(height + 12, 0, 0, 0).Aligned(Anchor.Left);
            return row.With(new Toggle { Face = check.Get<Image>(), OnSprite = Sprite.Named(Icons.Check) });
        }

        /// <summary>The working music switch; the music named is what starts again when it is turned back on.</summary>
        public SceneObject AddMuteMusicButton(SoundManager.MusicType music = SoundManager.MusicType.MenusMusic, float size = 56) =>
            parent.AddBox(nameof(MuteMusicButton), size, size)
                .With(new Image(), new Button(), new MuteMusicButton { ButtonSprites = OnAndOff("music"), MusicType = music });

        /// <summary>The working sound switch.</summary>
        public SceneObject AddMuteSoundButton(float size = 56) =>
            parent.AddBox(nameof(MuteSoundButton), size, size)
                .With(new Image(), new Button(), new MuteSoundButton { ButtonSprites = OnAndOff("sound") });
    }

    /// <summary>Adds a listener to the object's button.</summary>
    public static SceneObject OnClick(this SceneObject button, Action listener)
    {
        button.Get<Button>().Clicked += listener;
        return button;
    }

    /// <summary>
    /// The keys of a screen that this button moves on, as the amber button of a message or a report does: Enter presses it, as a
    /// click would, whenever a click could. Questions that delete, quit or spend are left without, so that only a click answers them.
    /// </summary>
    public static DialogKeys PressedByEnter(this SceneObject button) => new() { Confirm = button.Get<Button>() };

    /// <summary>Gives the click cue to a button whose listeners play none.</summary>
    public static SceneObject WithClickSound(this SceneObject button) => button.OnClick(() => SoundManager.instance.PlayButtonClickSound());

    /// <summary>Wires a button that no controller listens to: the click cue, then the action.</summary>
    public static SceneObject Doing(this SceneObject button, Action action) => button.WithClickSound().OnClick(action);

    private static float DetailFor(float height) => MathF.Min(height / DrawnHeight, 1.25f);

    private static Sprite[] OnAndOff(string subject) => [Sprite.Named($"ui/button-{subject}-on"), Sprite.Named($"ui/button-{subject}-off")];
}
