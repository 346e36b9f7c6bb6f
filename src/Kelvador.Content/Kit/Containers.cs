using Kelvador.Game.Input;

namespace Kelvador.Content.Kit;

/// <summary>Popups, lists, pagers and text fields.</summary>
public static class Containers
{
    private const float ListMargin = 8;
    private const float ScrollBarWidth = 10;

    /// <summary>
    /// The root of a popup's template: it fills its canvas, dims it, swallows clicks and has a <see cref="Group"/>. The back key closes
    /// it through its Cancel, No, Close, OK or Back button, in that order of choice, or presses it whole if it is a button itself.
    /// </summary>
    public static SceneObject NewPopup(string name) =>
        new SceneObject(name).Filling().With(new Image { Color = Theme.Dim }, new Group(), new Popup());

    /// <summary>A <see cref="NewPopup"/> that holds one <c>AddDialog</c>.</summary>
    public static (SceneObject Popup, SceneObject Window) NewDialog(
        string name, string title, float width, float height, string titleName = "Title")
    {
        var popup = NewPopup(name);
        return (popup, popup.AddDialog(title, width, height, titleName: titleName));
    }

    extension(SceneObject parent)
    {
        /// <summary>A <see cref="NewPopup"/> that is part of a scene.</summary>
        public SceneObject AddPopup(string name)
        {
            var popup = NewPopup(name);
            popup.SetParent(parent);
            return popup;
        }

        /// <summary>A panel with a ribbon across its top edge (it covers 36 units) and, if one is named, a close button.</summary>
        public SceneObject AddWindow(
            string name, string title, float width, float height, string? closeButton = null, string titleName = "Title")
        {
            var window = parent.AddPanel(name, width, height);
            window.AddBanner("Banner", title, MathF.Min(width - (closeButton is null ? 80 : 100), 400), titleName).At(Anchor.Top, 0, -8);
            if (closeButton is not null)
                window.AddRoundButton(closeButton, Icons.Close, 46, Tone.Danger).At(Anchor.TopRight, -12, -12);
            return window;
        }

        /// <summary>A popup's "Window": it stands in the middle, ribbon and all, and springs up as it opens.</summary>
        public SceneObject AddDialog(string title, float width, float height, string? closeButton = null, string titleName = "Title") =>
            parent.AddWindow("Window", title, width, height, closeButton, titleName).At(0, -10).With(new SpringOpen());

        /// <summary>A small panel under a round badge, with a few lines in a label of the given name and room for a foot.</summary>
        public SceneObject AddNotice(string name, string textName, string icon, Tone badge = Tone.Plain)
        {
            var notice = parent.AddPanel(name, 520, 256).At(0, -10);
            notice.AddWell("TextWell", 0, 0).Filling(24, 92, 24, 42);
            notice.AddText(textName, "", 24, 0).Filling(40, 102, 40, 52).Get<Label>().Bold = true;
            notice.AddImage("Badge", Skin.RoundButton(badge), 68, 68).At(Anchor.Top, 0, -2).AddIcon("Icon", icon, 42).At(0, 3);
            return notice;
        }

        /// <summary>A notice with a "NoButton" and a "YesButton".</summary>
        public SceneObject AddQuestion(string name, string textName, string icon, Tone yes = Tone.Main)
        {
            var question = parent.AddNotice(name, textName, icon, yes == Tone.Danger ? yes : Tone.Plain);
            question.AddButton("NoButton", "NO", 180).InFoot(-98);
            question.AddButton("YesButton", "YES", 180, tone: yes).InFoot(98);
            return question;
        }

        /// <summary>
        /// A well with a <see cref="ScrollView"/> and a scroll bar. Rows go under the content, a column that grows to hold them unless
        /// another layout is given; they may be as wide as the list less 32.
        /// </summary>
        public SceneObject AddScrollList(string name, float width, float height, string contentName = "Content", Layout? layout = null)
        {
            var list = parent.AddWell(name, width, height).TakingClicks();
            var viewport = list.AddBox("Viewport").Filling(ListMargin, 3, ListMargin + ScrollBarWidth + 6, 3).With(new Clip());
            layout ??= new StackLayout { Spacing = 6 };
            (layout.FitsContent, layout.Padding) = (true, new Vector2(0, ListMargin - 3));
            var content = viewport.AddBox(contentName).Pivoted(Anchor.Top).With(layout).Box!;
            content.Stretch(Anchor.TopLeft, Anchor.TopRight, Vector2.Zero, Vector2.Zero);
            var view = list.Add(new ScrollView { Content = content });

            var track = list.AddImage("ScrollBar", Skin.Rounded).Tinted(Theme.Slate).TakingClicks();
            track.Box!.Stretch(Anchor.BottomRight, Anchor.TopRight, new(-ListMargin - ScrollBarWidth, ListMargin), new(-ListMargin));
            var thumb = track.AddImage("Thumb", Skin.Rounded, ScrollBarWidth).Tinted(Theme.Muted);
            track.Add(new ScrollBar { View = view, Thumb = thumb.Get<Image>() });
            return list;
        }

        /// <summary>A clipped <see cref="Pager"/>; pages go under its content.</summary>
        public SceneObject AddPager(string name, float width, float height, string contentName = "Content")
        {
            var pager = parent.AddBox(name, width, height).With(new Image { Alpha = 0 }, new Clip());
            return pager.With(new Pager { Content = pager.AddBox(contentName, width, height).Box! });
        }

        /// <summary>An invisible box that lines its children up from left to right, around its middle.</summary>
        public SceneObject AddRow(string name, float spacing) =>
            parent.AddBox(name).With(new StackLayout { Horizontal = true, Spacing = spacing, FitsContent = true });

        /// <summary>An invisible box that lines its children up from the top down, around its middle.</summary>
        public SceneObject AddColumn(string name, float spacing) =>
            parent.AddBox(name).With(new StackLayout { Spacing = spacing, FitsContent = true });

        /// <summary>A <see cref="TextField"/>. Its first label is the placeholder, so that is what <c>Localized</c> sets.</summary>
        public SceneObject AddTextField(
            string name, string placeholder, float width, float height = 44, int limit = 24, bool digitsOnly = false)
        {
            var frame = parent.AddPlate(name, width, height);
            var inside = frame.AddWell("Hollow", 0, 0).Filling(4, 5, 4, 4).AddBox("Inside").Filling(8, 0, 6, 0).With(new Clip());
            var fontSize = height * 0.45f;
            var hint = inside.AddText("Placeholder", placeholder, fontSize, 0).Filling(2, 0, 2, 0).Aligned(Anchor.Left).Tinted(Theme.Steel);
            var display = inside.AddText("Text", "", fontSize, 0).Filling(2, 0, 3, 0).Get<Label>();
            display.Wrap = false;
            var caret = display.Owner.AddImage("Caret", null, 2, fontSize * 1.1f).Docked(Anchor.Left).Tinted(Theme.Gold);
            return frame.With(new TextField
            {
                Display = display,
                Placeholder = hint.Get<Label>(),
                Caret = caret.Get<Image>(),
                CharacterLimit = limit,
                DigitsOnly = digitsOnly,
            });
        }
    }
}
