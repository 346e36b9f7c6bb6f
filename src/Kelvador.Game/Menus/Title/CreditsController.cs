using Kelvador.Engine.Storage;
using Kelvador.Game.Platform;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>The credits popup: it shows the version and opens the pages that ship with the game.</summary>
public sealed class CreditsController : Component
{
    public const string HomePage = "pages/index.html";
    public const string PrivacyPage = "pages/privacypolicies.txt";

    /// <summary>Shows one of the shipped pages in the system's browser.</summary>
    public static void OpenPage(string page) => Runtime.Current.Host.OpenAddress(new Uri(AssetFiles.PathOf(page)));

    protected override void OnStart()
    {
        Owner.Find<Label>("AppVerTxt").Text = $"v. {AppInfo.Version}";
        WireWithClick(Owner, "OKButton", Owner.Destroy);
        WireWithClick(Owner, "FeedbackButton", () => OpenPage(HomePage));
        WireWithClick(Owner, "PrivacyPolicyButton", () => OpenPage(PrivacyPage));
    }
}
