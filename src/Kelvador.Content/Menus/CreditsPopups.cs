/*
 * Builds four dialogs as templates. A button in the credits opens the first licence page, and that
 * page replaces itself with the second. Both come from LicensePage and take their text from
 * LicenseParts, which reads the licence file on each call, joins its wrapped lines and splits it
 * at the heading of the terms.
 */
using System.Text.RegularExpressions;
using Kelvador.Content.Kit;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Menus;

/// <summary>The credits, the typeface's licence in two pages, and the invitation to give feedback.</summary>
internal static partial class CreditsPopups
{
    private const string TermsHeading = "PERMISSION & CONDITIONS";

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.CreditsMenu, Credits);
        content.AddTemplate(Prefabs.FontLicense1, LicenseNotice);
        // Split drops the heading, so it is put back in front of the last part. Without that
        // heading in the text there would be a single part, and both pages would show all of it.
        content.AddTemplate(Prefabs.FontLicense2, () => LicensePage("FontLicense2", TermsHeading + LicenseParts()[^1]));
        content.AddTemplate(Prefabs.FeedbackMenu, Feedback);
    }

    private static SceneObject Credits()
    {
        var (popup, window) = Containers.NewDialog("CreditsMenu", "CREDITS", 720, 428);
        var emblem = window.AddShowcase("Emblem", 320, 224).At(-176, 56);
        emblem.AddImage("Logo", "menus/logo", 297, 130).At(0, 12);
        emblem.AddHeading("AppVerTxt", "", 16, 200).At(Anchor.Bottom, 0, 28);
        var well = window.AddWell("Credits", 340, 224).At(166, 56);
        Credit("DevelopedBy", "The Kelvador project", 84);
        Credit("MusicBy", "Kelvador's own synthesizer", 18);
        Credit("FontsUsed", "Play, Noto Sans, Noto Emoji\nand Droid Sans Fallback", -46, lines: 2);
        Link("FeedbackButton", "HOME PAGE", Icons.Globe, -228);
        Link("PrivacyPolicyButton", "", Icons.Lock, 0).Localized("PrivacyPolicy");
        Link("FontLicenseButton", "FONT LICENSE", Icons.List, 228).Opening(Prefabs.FontLicense1);
        var ok = window.AddOKButton();
        return popup.With(new CreditsController(), ok.PressedByEnter());

        void Credit(string captionKey, string name, float y, int lines = 1)
        {
            well.AddText(captionKey, "", 16, 310).Localized(captionKey).At(0, y).Tinted(Theme.Gold);
            // Each further line adds 20 to the height and lowers the centre by 10, which keeps the
            // top edge still: at y = -46, one line of 28 and two of 48 both start at -57.
            well.AddHeading($"{captionKey}Name", name, 20, 310, 28 + 20 * (lines - 1)).At(0, y - 25 - 10 * (lines - 1));
        }

        SceneObject Link(string name, string text, string icon, float x) => window.AddButton(name, text, 216, 46, icon: icon).At(x, -92);
    }

    private static SceneObject LicenseNotice()
    {
        var popup = LicensePage("FontLicense1", LicenseParts()[0]);
        // Opening puts the terms under the scene's "Canvas" and not under this popup, so they stay
        // when the same click destroys it.
        popup.Find("Window").AddButton("NextButton", "TERMS", 160, icon: Icons.Forward).InFoot(256)
            .Opening(Prefabs.FontLicense2).OnClick(popup.Destroy);
        return popup;
    }

    private static SceneObject LicensePage(string name, string text)
    {
        var (popup, window) = Containers.NewDialog(name, "Open Font License", 720, 470);
        var list = window.AddScrollList("License", 672, 328).At(0, 23);
        // The label starts 5000 high so that the text is measured without shrinking to fit, and is
        // then cut to the text's height plus 16. Changing TopLeft to Left centres it vertically,
        // with 8 spare above and below.
        var body = list.Find("Content").AddText("LicenseText", text.Trim(), 15, 620, 5000).Aligned(Anchor.TopLeft).Get<Label>();
        (body.Box.Height, body.Alignment) = (body.TextSize.Y + 16, Anchor.Left);
        var ok = window.AddOKButton();
        return popup.With(new SimpleMessageController(), ok.PressedByEnter());
    }

    // The file is wrapped and ruled for a terminal; the label wraps by itself.
    private static string[] LicenseParts() =>
        HardWrap().Replace(AssetFiles.ReadText("fonts/OFL.txt").ReplaceLineEndings("\n").Replace("---", "").Replace("--\n", "\n"), " ")
            .Replace("\n\n\n", "\n\n").Split(TermsHeading);

    /// <summary>
    /// Joins "one\ntwo", but keeps blank lines, breaks before an indented line, and breaks directly
    /// after a capital letter, which is how a heading in capitals stays on its own line.
    /// </summary>
    [GeneratedRegex(@"(?<=[^\nA-Z]) *\n(?=\S)")]
    private static partial Regex HardWrap();

    private static SceneObject Feedback()
    {
        var (popup, window) = Containers.NewDialog("FeedbackMenu", "", 460, 280);
        // Localized takes the first label under the window, so the title gets its key before the
        // body text is added.
        window.Localized("FeedbackHeader");
        window.AddText("Text", "", 22, 400, 60).Localized("FeedbackMeansALotText").At(0, 60);
        window.AddButton("FeedbackButton", "HOME PAGE", 236, 48, icon: Icons.Globe).At(0, -14)
            .Doing(() => CreditsController.OpenPage(CreditsController.HomePage));
        var ok = window.AddOKButton();
        return popup.With(new SimpleMessageController(), ok.PressedByEnter());
    }
}
