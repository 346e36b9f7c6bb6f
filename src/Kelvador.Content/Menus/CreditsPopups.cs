using System.Text.RegularExpressions;
using Kelvador.Content.Kit;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Menus;
using static Kelvador.Content.Menus.MenusContent;

namespace Kelvador.Content.Menus;

/// <summary>The credits, the typeface's licence in two pages, and the invitation to give feedback.</summary>
internal static partial class CreditsPopups
{
    private const string TermsHeading = "PERMISSION & CONDITIONS";

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.CreditsMenu, Credits);
        content.AddTemplate(Prefabs.FontLicense1, LicenseNotice);
        content.AddTemplate(Prefabs.FontLicense2, () => LicensePage("FontLicense2", TermsHeading + LicenseParts()[^1]));
        content.AddTemplate(Prefabs.FeedbackMenu, Feedback);
    }

    private static SceneObject Credits()
    {
        var (popup, window) = NewWindow("CreditsMenu", "Kelvador", 540, 450);
        window.AddText("AppVerTxt", "", 16, 200).At(0, 170).Tinted(Theme.Muted);
        var well = window.AddWell("Credits", 484, 204).At(0, 50);
        Credit("DevelopedBy", "The Kelvador project", 78);
        Credit("MusicBy", "Kelvador's own synthesizer", 14);
        Credit("FontsUsed", "Play (SIL Open Font License)", -50);
        well.AddIconButton("FontLicenseButton", Icons.List, 42).At(Anchor.BottomRight, -34, 34).Opening(Prefabs.FontLicense1);
        window.AddButton("FeedbackButton", "Home page", 236, 48, icon: Icons.Globe).At(-124, -94);
        window.AddButton("PrivacyPolicyButton", "", 236, 48, icon: Icons.Lock).Localized("PrivacyPolicy").At(124, -94);
        window.AddOKButton();
        return popup.With(new CreditsController());

        void Credit(string captionKey, string name, float y)
        {
            well.AddText(captionKey, "", 16, 360).Localized(captionKey).At(0, y).Tinted(Theme.Gold);
            well.AddHeading($"{captionKey}Name", name, 21, 360).At(0, y - 25);
        }
    }

    private static SceneObject LicenseNotice()
    {
        var popup = LicensePage("FontLicense1", LicenseParts()[0]);
        popup.Find("Window").AddIconButton("NextButton", Icons.Forward, 54).At(Anchor.BottomRight, -54, 48)
            .Opening(Prefabs.FontLicense2).OnClick(popup.Destroy);
        return popup;
    }

    private static SceneObject LicensePage(string name, string text)
    {
        var (popup, window) = NewWindow(name, "Open Font License", 700, 470);
        var list = window.AddScrollList("License", 648, 336).At(0, 22);
        var body = list.Find("Content").AddText("LicenseText", text.Trim(), 15, 596, 5000).Aligned(Anchor.TopLeft).Get<Label>();
        body.Box.Height = body.TextSize.Y + 8;
        window.AddOKButton();
        return popup.With(new SimpleMessageController());
    }

    // The file is wrapped and ruled for a terminal; the label wraps by itself.
    private static string[] LicenseParts() =>
        HardWrap().Replace(AssetFiles.ReadText("fonts/OFL.txt").ReplaceLineEndings("\n").Replace("---", "").Replace("--\n", "\n"), " ")
            .Split(TermsHeading);

    [GeneratedRegex(@"(?<=[^\nA-Z]) *\n(?=\S)")]
    private static partial Regex HardWrap();

    private static SceneObject Feedback()
    {
        var (popup, window) = NewWindow("FeedbackMenu", "", 460, 290);
        window.Localized("FeedbackHeader");
        window.AddText("Text", "", 22, 400, 60).Localized("FeedbackMeansALotText").At(0, 60);
        window.AddButton("FeedbackButton", "Home page", 236, 48, icon: Icons.Globe).At(0, -14)
            .Doing(() => CreditsController.OpenPage(CreditsController.HomePage));
        window.AddOKButton();
        return popup.With(new SimpleMessageController());
    }
}
