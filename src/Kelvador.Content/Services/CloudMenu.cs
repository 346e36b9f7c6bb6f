/*
 * Builds the cloud save menu, which sets the local and the cloud copy side by side, and the
 * question shown as its confirmation. Menu calls Column once for each copy and puts the matching
 * button under it; the labels start empty and get names made of the column and the field. A dimmer
 * for waiting is part of the menu but starts switched off, and LateReveal delays its appearance
 * each time it is switched on.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>The cloud menu and its confirmation.</summary>
internal static class CloudMenu
{
    private const float ColumnWidth = 330;
    /// <summary>
    /// Half of a column is 165, so the two stand 12 apart and end 24 short of the sides of the 720
    /// wide window.
    /// </summary>
    private const float ColumnOffset = 171;

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.ICloudMenu, Menu);
        content.AddTemplate(Prefabs.ICloudLoadConfirmation, Confirmation);
    }

    private static SceneObject Menu()
    {
        var (popup, window) = Containers.NewDialog("ICloudMenu", "", 720, 424, "HeaderText");
        Column(window, "Local", "THIS COMPUTER", Icons.Home, -ColumnOffset);
        Column(window, "iCloud", "CLOUD", Icons.Cloud, ColumnOffset);
        window.AddButton("SaveButton", "SAVE TO CLOUD", ColumnWidth, 52, icon: Icons.Up).At(-ColumnOffset, -87);
        window.AddButton("RestoreButton", "RESTORE", ColumnWidth, 52, icon: Icons.Down).At(ColumnOffset, -87);
        var ok = window.AddOKButton();

        // LateReveal fetches the Group from the same object when the cover is activated, so the
        // two must stay together.
        var cover = popup.AddDimmer("WaitCover").With(new Group(), new LateReveal()).Inactive();
        var notice = cover.AddPlate("WaitNotice", 340, 96);
        notice.AddIcon("WaitSpinner", "menus/spinner", 56).At(Anchor.Left, 50, 1).With(new Drift { Spin = -200 });
        notice.AddHeading("WaitText", "", 24, 0).Filling(92, 8, 16, 6).Localized("CloudProcessingDataTxt");
        // The Enter key component goes on the popup and not on the button that it presses.
        return popup.With(new ICloudMenuController(), ok.PressedByEnter());
    }

    private static void Column(SceneObject window, string name, string title, string icon, float x)
    {
        var card = window.AddWell(name + "Card", ColumnWidth, 214).At(x, 58);
        var head = card.AddPlate("Head", ColumnWidth - 12, 52).Docked(Anchor.Top, 0, -6);
        head.AddIcon("Icon", icon, 38).Docked(Anchor.Left, 10, 1);
        head.AddHeading("Caption", title, 22, 0).Filling(58, 3, 10, 0).Aligned(Anchor.Left);
        Row("Coins", Icons.Coin, 24).Tinted(Theme.Gold);
        Row("LevelsCompleted", Icons.Trophy, -23);
        Row("Date", Icons.Clock, -70);

        // Yields label names such as "LocalCoinsText" and "iCloudDateText", so changing a column
        // or field name changes what a lookup must ask for. The icons' names lack the column and
        // occur once in each card.
        SceneObject Row(string field, string rowIcon, float y)
        {
            card.AddIcon(field + "Icon", rowIcon, 34).At(Anchor.Left, 35, y);
            return card.AddHeading($"{name}{field}Text", "", 22, ColumnWidth - 76).Docked(Anchor.Left, 64, y).Aligned(Anchor.Left);
        }
    }

    private static SceneObject Confirmation()
    {
        var popup = Containers.NewPopup("ICloudLoadConfirmation");
        popup.AddQuestion("ConfirmationPanel", "HeaderText", Icons.Cloud);
        return popup.With(new ICloudConfirmationController());
    }

    /// <summary>Keeps a cover invisible at first, so that an operation of a frame or two does not make the screen flicker.</summary>
    private sealed class LateReveal : Component
    {
        protected override void OnActivated()
        {
            var group = Owner.Get<Group>();
            // If the cover is switched off and on again quickly, an earlier reveal may still be
            // pending; it must not run on beside the new one.
            group.KillTweens();
            // Nothing shows for 0.2 seconds, then the cover fades in over 0.15. An operation that
            // ends sooner than that is never covered visibly.
            group.Reveal(0.15f).Delayed(0.2f);
        }
    }
}
