using System.Text;
using System.Text.RegularExpressions;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using static Kelvador.Game.Menus.MenuFlow;

namespace Kelvador.Game.Menus;

/// <summary>The credits popup: it shows the version and opens the pages that ship with the game.</summary>
public sealed partial class CreditsController : Component
{
    // About as many characters as the message window holds on a line at its full text size.
    private const int AddressLineLength = 44;

    public const string HomePage = "pages/index.html";
    public const string PrivacyPage = "pages/privacypolicies.txt";

    /// <summary>
    /// Shows one of the shipped pages in the system's browser. Where none takes it, a message gives its address instead, for the
    /// player to open by hand.
    /// </summary>
    public static void OpenPage(string page) => GlobalCommons.Instance.Run(Open(new Uri(AssetFiles.PathOf(page))));

    protected override void OnStart()
    {
        Owner.Find<Label>("AppVerTxt").Text = $"v. {AppInfo.Version}";
        WireWithClick(Owner, "OKButton", Owner.Destroy);
        WireWithClick(Owner, "FeedbackButton", () => OpenPage(HomePage));
        WireWithClick(Owner, "PrivacyPolicyButton", () => OpenPage(PrivacyPage));
    }

    private static IEnumerable<Wait> Open(Uri address)
    {
        var opening = Runtime.Current.Host.OpenAddress(address);
        yield return opening.End;
        if (opening is not { IsCompletedSuccessfully: true, Result: true })
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(NoBrowserMessage(address));
    }

    /// <summary>What the player reads when no browser took a page: its address, to open by hand.</summary>
    public static string NoBrowserMessage(Uri address) => $"No browser opened the page. Its address is:\n{InLines(address)}";

    // Labels break lines only between words, and an address has none: it is broken after its slashes, where a reader expects it.
    private static string InLines(Uri address)
    {
        var lines = new StringBuilder();
        var lineStart = 0;
        foreach (var piece in AddressPieces().EnumerateMatches(address.AbsoluteUri))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + piece.Length > AddressLineLength)
                lineStart = lines.Append('\n').Length;
            lines.Append(address.AbsoluteUri, piece.Index, piece.Length);
        }

        return lines.ToString();
    }

    [GeneratedRegex("[^/]*/*")]
    private static partial Regex AddressPieces();
}
