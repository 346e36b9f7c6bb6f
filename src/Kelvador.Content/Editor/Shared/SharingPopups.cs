/*
 * Builds the popup for a shared level and the dialog for uploading one. Each stacks a box per
 * stage, such as Loading, Failed and Loaded, in the same space of one window, while the buttons
 * and one line of text lie outside those boxes and serve more than one stage. No stage is hidden
 * here. Most parts are known only by their object names, which therefore matter as much as the
 * references handed to the components.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Menus;
using Kelvador.Sharing;

namespace Kelvador.Content.Editor;

/// <summary>The popup of one shared level, and the dialog that uploads one.</summary>
internal static class SharingPopups
{
    public const string OfflinePicture = "editor/shared/offline";

    private const float FieldWidth = 400;

    /// <summary>
    /// The order fixes the index of each picture in SceneryPictures: 0 summer, 1 winter, 2 desert.
    /// The check boxes in EditorPopups run in a different order, so do not match them by position.
    /// </summary>
    private static readonly string[] Sceneries = ["summer", "winter", "desert"];

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.LoadLevelMenu, LevelPopup);
        content.AddTemplate(Prefabs.UploadingProgressMenu, UploadDialog);
    }

    private static SceneObject LevelPopup()
    {
        var popup = Containers.NewPopup(nameof(LoadLevelMenu));
        var window = popup.AddDialog("", 600, 420).Localized("LoadUserLevelHeader");

        window.AddBox("Loading").AddImage("Wheel", "menus/spinner", 84, 84).At(0, 52).With(new SpinningLoading());
        window.AddBox("Failed").AddImage("Picture", OfflinePicture, 200, 150).At(0, 74);

        var loaded = window.AddBox("Loaded");
        loaded.AddImage("SceneryImage", null, 130, 125).At(-207, 96).AddImage("Tank", "editor/shared/tank", 76, 57).At(-13, -15);
        // Aligned to the bottom, a short name rests close above the nickname, and a longer one
        // grows upwards. Its left edge is 74 - 196 = -122.
        loaded.AddHeading("LevelNameText", "", 32, 392, 70).At(74, 122).Aligned(Anchor.BottomLeft).Tinted(Theme.Gold);
        loaded.AddHeading("NicknameText", "", 22, 360).At(90, 66).Aligned(Anchor.Left);
        // Three facts of 34 take 102 of the well's 128, which leaves little room for a fourth.
        var facts = loaded.AddWell("Facts", 544, 128).At(0, -44).AddColumn("Lines", 4);
        AddFact(facts, "Plays", "GameplayCountText", "editor/shared/most-played");
        AddFact(facts, "Successes", "SuccessfulPercentageText", Icons.Trophy);
        AddFact(facts, "Likes", "LikeCountText", Icons.Heart);

        window.AddHeading("ByText", "", 22, 360, 64).At(0, -44);
        // This empty box runs from -122 to -90, from the level name's left edge to where the
        // nickname begins. The menu receives it as a place to fill.
        var byline = loaded.AddBox("Byline", 32, 30).At(-106, 66);

        var buttons = window.AddRow("Buttons", 14).InFoot(0);
        var cancel = buttons.AddButton("CancelButton", "CANCEL", 156);
        buttons.AddButton("EditButton", "EDIT", 160, icon: Icons.Pencil);
        var play = buttons.AddButton("PlayButton", "PLAY", 200, tone: Tone.Main, icon: Icons.Play);
        return popup.With(
            new LoadLevelMenu
            {
                SceneryPictures = Array.ConvertAll(Sceneries, scenery => Sprite.Named($"menus/level-{scenery}")),
                Byline = byline.Box!,
            },
            new DialogKeys { Confirm = play.Get<Button>(), Close = cancel.Get<Button>() });
    }

    /// <summary>
    /// The label argument is the text object's name, not its wording; the text itself starts empty.
    /// </summary>
    private static void AddFact(SceneObject facts, string name, string label, string icon)
    {
        var line = facts.AddBox(name, 504, 34);
        line.AddIcon("Icon", icon, 30).Docked(Anchor.Left);
        line.AddText(label, "", 20, 0).Filling(44, 0, 0, 0).Aligned(Anchor.Left);
    }

    private static SceneObject UploadDialog()
    {
        var popup = Containers.NewPopup(nameof(UploadingProgressMenu));
        var window = popup.AddDialog("", 520, 420, titleName: "HeaderText").Localized("UploadLevelHeader");

        var form = window.AddBox("Naming");
        form.AddImage("Picture", "editor/shared/blueprint", 148, 111).At(-148, 104);
        form.AddHeading("Description", "", 21, 280, 90).Localized("UploadLevelDescTxt").At(82, 104).Aligned(Anchor.Left);
        // The length limits come from NameRule, so the fields stop at the same bounds that the
        // rule states.
        var player = AddField(form, "PlayerNameInputField", "EnterNamePlaceholder", "editor/shared/author", NameRule.MaxNicknameLength, 8);
        var level = AddField(form, "LevelNameInputField", "EnterLevelNamePlaceholder", "editor/level", NameRule.MaxLevelNameLength, -58);

        var uploading = window.AddBox("Uploading");
        uploading.AddImage("Wheel", "menus/spinner", 84, 84).At(0, 76).With(new SpinningLoading());
        uploading.AddHeading("Caption", "Uploading", 26, 300).At(0, 0);
        window.AddBox("Failed").AddImage("Picture", OfflinePicture, 200, 150).At(0, 78);
        var uploaded = window.AddBox("Uploaded");
        uploaded.AddImage("Picture", "editor/shared/world", 188, 170).At(0, 80);
        uploaded.AddWell("Ticket", 320, 52).At(0, -80).AddHeading("UploadedLevelId", "", 28, 300).Tinted(Theme.Gold);
        // It belongs to the window and not to a stage, so hiding a stage's box leaves it in place.
        window.AddHeading("LevelCodeText", "", 26, 460).At(0, -28);

        var cancel = window.AddButton("CancelButton", "CANCEL", 180).InFoot(-98);
        var ok = window.AddOKButton().InFoot(98);
        window.AddIconButton("ShareButton", Icons.Share).InFoot(134);
        // The fields are listed from top to bottom, as they appear on the form.
        return popup.With(
            new UploadingProgressMenu { OKButtonSprite = Sprite.Named(Skin.Button(Tone.Main)) },
            new DialogKeys { Fields = [player, level], Confirm = ok.Get<Button>(), Close = cancel.Get<Button>() });
    }

    private static TextField AddField(SceneObject form, string name, string placeholder, string icon, int limit, float y)
    {
        // The icon spans -226 to -186 and the field -174 to 226, so the pair is centred on the
        // form with 12 between them. The placeholder is a localization key, not the text shown.
        form.AddIcon("Icon", icon, 40).At(-FieldWidth / 2 - 6, y + 1);
        return form.AddTextField(name, "", FieldWidth, 52, limit).Localized(placeholder).At(26, y).Get<TextField>();
    }
}
