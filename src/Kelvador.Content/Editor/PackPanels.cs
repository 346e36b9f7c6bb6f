/*
 * Builds the editor's two list panels, for packs and for levels, on a common frame. AddPanel makes
 * the window, list and buttons, and AddTo then adds the component that runs each panel, finding
 * the buttons by the names AddPanel gave them. Packs come first, because the level panel keeps a
 * reference to the pack panel. List rows and the naming popup are templates, so Register must have
 * supplied their builders before one is instantiated.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Editor;

namespace Kelvador.Content.Editor;

/// <summary>The panels that list packs and levels, with their two small popups.</summary>
internal static class PackPanels
{
    private const float Width = 560, Height = 420, ListWidth = Width - 48, ButtonHeight = 52, AdviceY = -64;

    /// <summary>
    /// These keys are private: the same Template objects go to the library in Register and to the
    /// panels below, so the paths are written once.
    /// </summary>
    private static readonly Template ListRow = new("Prefabs/UI/Editor/ListRow");
    private static readonly Template NamePopup = new("Prefabs/UI/Editor/ChangeNamePopup");

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(ListRow, Row);
        content.AddTemplate(NamePopup, AskName);
    }

    public static (ModeSelectBehaviour Packs, LevelSelectBehaviour Levels) AddTo(SceneObject canvas)
    {
        var packs = AddPanel(
            canvas, "PackPanel", "NEW PACK", "A pack is a file that holds your levels.", "No packs yet.\nMake one to save your levels in.");
        // The component sits on the panel's root, which stays active, and receives the inner
        // popup, which starts inactive, as the part to show.
        var packPanel = packs.Add(new ModeSelectBehaviour
        {
            _btnDelete = packs.Find<Button>("DeleteButton"),
            _btnAdd = packs.Find<Button>("AddButton"),
            _btnGo = packs.Find<Button>("GoButton"),
            CloseButton = packs.Find<Button>("CloseButton"),
            _container = packs.Find<ChoiceList>("List"),
            _changeNamePopup = NamePopup,
            _panelContainer = packs.Find("Popup"),
        });

        var levels = AddPanel(canvas, "LevelPanel", "NEW LEVEL", "Pick a level to edit, or start a new one.", "This pack has no levels.");
        // The level panel alone gets this button, so it is added here and not in AddPanel.
        var back = levels.Find("Window").AddRoundButton("PacksButton", Icons.Back, 46).At(Anchor.TopLeft, 12, -12).WithClickSound();
        var levelPanel = levels.Add(new LevelSelectBehaviour
        {
            _btnRemove = levels.Find<Button>("DeleteButton"),
            _btnCreate = levels.Find<Button>("AddButton"),
            _btnGo = levels.Find<Button>("GoButton"),
            CloseButton = levels.Find<Button>("CloseButton"),
            _btnBack = back.Get<Button>(),
            _container = levels.Find<ChoiceList>("List"),
            _modeSelection = packPanel,
            _panelContainer = levels.Find("Popup"),
            Title = levels.Find<Label>("Title"),
            Advice = levels.Find("Advice"),
            KeepOffer = AddKeepOffer(levels.Find("Window")),
        });

        // The question is a sibling of the panels on the canvas and is not part of the returned
        // pair.
        AddDeleteQuestion(canvas);
        return (packPanel, levelPanel);
    }

    private static SceneObject AddPanel(SceneObject canvas, string name, string addCaption, string advice, string emptyNote)
    {
        var root = canvas.AddBox(name).Filling();
        var popup = root.AddPopup("Popup").Inactive();
        var window = popup.AddDialog("LEVEL PACKS", Width, Height, "CloseButton").At(0, 6);
        window.Find("CloseButton").WithClickSound();
        window.AddText("Advice", advice, 17, ListWidth).At(Anchor.Top, 0, AdviceY).Tinted(Theme.Muted);
        // The list begins 90 below the window's top and ends at 332. The buttons' upper edge is at
        // 420 - 24 - 52 = 344, so 12 stays free; a taller list soon runs into them.
        var list = window.AddScrollList("List", ListWidth, 242).Docked(Anchor.Top, 0, -90);
        var delete = window.AddButton("DeleteButton", "DELETE", 150, ButtonHeight, Tone.Danger, Icons.Trash)
            .Docked(Anchor.BottomLeft, 24, 24);
        // The three buttons span 24 to 174, 182 to 378 and 386 to 536 of the window's 560, which
        // leaves only 8 between them for longer captions.
        window.AddButton("AddButton", addCaption, 196, ButtonHeight, icon: Icons.Plus)
            .Docked(Anchor.Bottom, 0, 24).WithClickSound();
        var go = window.AddButton("GoButton", "OPEN", 150, ButtonHeight, Tone.Main, Icons.Forward).Docked(Anchor.BottomRight, -24, 24);
        popup.Add(go.PressedByEnter());
        // Delete and open act on a chosen row, so they are listed in NeedPick; the add button is
        // not. Their click sounds are attached here, while the add button got its own above.
        list.Add(new ChoiceList
        {
            View = list.Get<ScrollView>(),
            RowTemplate = ListRow,
            EmptyNote = list.AddText("EmptyNote", emptyNote, 20, ListWidth - 48, 80),
            NeedPick = [delete.WithClickSound().Get<Button>(), go.WithClickSound().Get<Button>()],
        });
        return root;
    }

    private static SceneObject AddKeepOffer(SceneObject window)
    {
        // The offer shares the advice line's height, so the two are meant to take turns. It
        // reaches down to 64 + 21 = 85, just above the list at 90.
        var offer = window.AddBox("KeepOffer", ListWidth, 42).At(Anchor.Top, 0, AdviceY);
        offer.AddText("Note", "The level on screen is in no pack.", 17, 300).Docked(Anchor.Left).Aligned(Anchor.Left).Tinted(Theme.Gold);
        offer.AddButton("KeepButton", "SAVE IT HERE", 196, 42, Tone.Plain, "editor/save").Docked(Anchor.Right).WithClickSound();
        return offer;
    }

    private static SceneObject Row()
    {
        var row = Surfaces.NewBox("Row", ListWidth - 32, 44).With(new Image { DetailScale = 0.75f }, new Button()).WithClickSound();
        // The right inset of 96 keeps long names off the mark for the level in use: its text
        // begins 68 from the right edge, and the pencil beside it reaches to 88.
        row.AddBox("Clip").Filling(14, 7, 96, 2).With(new Clip()).AddHeading("Text", "", 19, 0).Filling(3, 0, 3, 0).Aligned(Anchor.Left);
        var inUse = row.AddHeading("InUse", "editing", 14, 56).Docked(Anchor.Right, -12, 3);
        inUse.AddIcon("Pencil", Icons.Pencil, 20).At(Anchor.Left, -10, 0);
        // Toggle swaps the row's own image between these two faces, so the chosen row looks like a
        // chosen button.
        var (off, on) = (Sprite.Named(Skin.Button(Tone.Plain)), Sprite.Named(Skin.Button(Tone.Chosen)));
        return row.With(new Toggle { Face = row.Get<Image>(), OffSprite = off, OnSprite = on });
    }

    private static void AddDeleteQuestion(SceneObject canvas)
    {
        // Here the component lies on the popup itself, which starts inactive, and not on an active
        // root as with the panels.
        var popup = canvas.AddPopup("DeleteMessenger").Inactive();
        var window = popup.AddQuestion("Window", "Question", Icons.Trash, Tone.Danger);
        popup.Add(new DeleteMessenger
        {
            _title = window.Find<Label>("Question"),
            _btnNo = window.Find("NoButton").WithClickSound().Get<Button>(),
            _btnYes = window.Find("YesButton").WithClickSound().Get<Button>(),
        });
    }

    private static SceneObject AskName()
    {
        var (popup, window) = Containers.NewDialog("ChangeNamePopup", "NEW PACK", 440, 240);
        window.AddText("Advice", "Type a name, or keep this one.", 17, 392).At(0, 60).Tinted(Theme.Muted);
        var name = window.AddTextField("NameField", "Pack name", 376, 50).At(0, 10).Get<TextField>();
        var cancel = window.AddButton("CancelButton", "CANCEL", 180).InFoot(-98).WithClickSound().Get<Button>();
        var create = window.AddButton("ChangeButton", "CREATE", 180, tone: Tone.Main).InFoot(98).WithClickSound().Get<Button>();
        // The field and buttons are kept in variables because both components need them: one
        // handles the name, the other the keyboard.
        return popup.With(
            new ChangeNamePopup { _infName = name, _btnCancel = cancel, _btnChange = create },
            new DialogKeys { Fields = [name], Confirm = create, Close = cancel });
    }
}
