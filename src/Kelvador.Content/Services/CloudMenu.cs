using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>The cloud menu and its confirmation.</summary>
internal static class CloudMenu
{
    private const float ColumnWidth = 300;
    private const float ColumnOffset = 178;

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.ICloudMenu, Menu);
        content.AddTemplate(Prefabs.ICloudLoadConfirmation, Confirmation);
    }

    private static SceneObject Menu()
    {
        var popup = Containers.NewPopup("ICloudMenu");
        var window = popup.AddWindow("CloudWindow", "", 720, 450, titleName: "HeaderText").At(0, -8);
        Column(window, "Local", "THIS DEVICE", Icons.Home, -ColumnOffset);
        Column(window, "iCloud", "CLOUD", Icons.Cloud, ColumnOffset);
        window.AddButton("SaveButton", "SAVE TO CLOUD", ColumnWidth, 54, Tone.Confirm, Icons.Up).At(-ColumnOffset, -86);
        window.AddButton("RestoreButton", "RESTORE", ColumnWidth, 54, Tone.Plain, Icons.Down).At(ColumnOffset, -86);
        window.AddButton("OKButton", "OK", 200, 60, Tone.Main).Docked(Anchor.Bottom, 0, 28);

        var cover = popup.AddDimmer("WaitCover").With(new Group(), new LateReveal()).Inactive();
        var notice = cover.AddPlate("WaitNotice", 340, 96);
        notice.AddIcon("WaitSpinner", "menus/spinner", 56).At(Anchor.Left, 50, 1).With(new Drift { Spin = -200 });
        notice.AddHeading("WaitText", "", 24, 0).Filling(92, 8, 16, 6).Localized("CloudProcessingDataTxt");
        return popup.With(new ICloudMenuController());
    }

    private static void Column(SceneObject window, string name, string title, string icon, float x)
    {
        var card = window.AddWell(name + "Card", ColumnWidth, 214).At(x, 62);
        var head = card.AddPlate("Head", ColumnWidth - 12, 52).Docked(Anchor.Top, 0, -6);
        head.AddIcon("Icon", icon, 38).Docked(Anchor.Left, 10, 1);
        head.AddHeading("Caption", title, 22, 0).Filling(58, 3, 10, 0).Aligned(Anchor.Left);
        Row("Coins", Icons.Coin, 24).Tinted(Theme.Gold);
        Row("LevelsCompleted", Icons.Trophy, -23);
        Row("Date", Icons.Clock, -70);

        SceneObject Row(string field, string rowIcon, float y)
        {
            card.AddIcon(field + "Icon", rowIcon, 34).At(Anchor.Left, 35, y);
            return card.AddHeading($"{name}{field}Text", "", 22, ColumnWidth - 76).Docked(Anchor.Left, 64, y).Aligned(Anchor.Left);
        }
    }

    private static SceneObject Confirmation()
    {
        var popup = Containers.NewPopup("ICloudLoadConfirmation");
        var window = popup.AddPanel("ConfirmationPanel", 580, 280).At(0, -10);
        window.AddWell("TextWell", 0, 0).Filling(28, 106, 28, 46);
        window.AddText("HeaderText", "", 26, 0).Filling(42, 114, 42, 54).Get<Label>().Bold = true;
        window.AddImage("Badge", Skin.RoundButton(Tone.Plain), 72, 72).At(Anchor.Top, 0, -4).AddIcon("Icon", Icons.Cloud, 48).At(0, 3);
        window.AddButton("NoButton", "NO", 180, 60).At(Anchor.Bottom, -104, 60);
        window.AddButton("YesButton", "YES", 180, 60, Tone.Main).At(Anchor.Bottom, 104, 60);
        return popup.With(new ICloudConfirmationController());
    }

    /// <summary>Keeps a cover invisible at first, so that an operation of a frame or two does not make the screen flicker.</summary>
    private sealed class LateReveal : Component
    {
        protected override void OnActivated()
        {
            var group = Owner.Get<Group>();
            group.KillTweens();
            group.Alpha = 0;
            group.TweenAlpha(1, 0.15f).Delayed(0.2f);
        }
    }
}
