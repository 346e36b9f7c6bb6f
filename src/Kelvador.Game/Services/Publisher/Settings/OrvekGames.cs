/*
 * Chooses the publisher's addresses for the running game at start, then posts a form for the list
 * of games and keeps the parsed list for the run. OnStart settles the addresses before it starts
 * Fetch, so the static address properties give the defaults until then. Fetch publishes the list
 * before it tells the listeners, who can therefore read gamesList from their handler.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Picks the publisher's web and store addresses for this game, and fetches the list of its games.</summary>
public sealed class OrvekGames(OrvekSitesDataScriptable sitesBasicData) : Component
{
    private const string moreGamesListFileName = "getmoregames.php";

    private static readonly PerRun<OrvekSitesData> Site = new(() => OrvekSitesData.Default);
    private static readonly PerRun<OrvekGamesList?> Received = new();
    private static readonly PerRun<Action<string>?> Listeners = new();

    private OrvekGamesList gamesListData = new();

    /// <summary>Raised after the fetch with "Success", or the text of a transfer's error.</summary>
    public static event Action<string> MoreGamesFetchNotifies
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static string termsOfUseUrl => Site.Value.termsOfUseUrl;
    public static string privacyPolicyUrl => Site.Value.privacyPolicyUrl;
    public static string urlAppStoreAccount => Site.Value.urlAppStoreAccount;
    public static string urlPlayStoreAccount => Site.Value.urlPlayStoreAccount;
    public static OrvekGamesList? gamesList => Received.Value;

    /// <summary>
    /// With this opening and the closing brace that TryRead adds, a reply of [{"sno":1}] is read as
    /// {"gamesdata":[{"sno":1}]}.
    /// </summary>
    public string jsonPrefix { get; init; } = "{\"gamesdata\":";

    protected override void OnStart()
    {
        // A label without an App Store address keeps the one in force, because the name on the
        // right of the inner assignment is this class's static property, not the site's.
        if (sitesBasicData.GetSiteData(AppInfo.Identifier) is { } site)
            Site.Value = site.urlAppStoreAccount.Length > 0 ? site : site with { urlAppStoreAccount = urlAppStoreAccount };
        else
            DebugHelper.Log("Site Data Not found for the package " + AppInfo.Identifier);
        Run(Fetch());
    }

    private IEnumerable<Wait> Fetch()
    {
        var form = new Dictionary<string, string> { ["tablename"] = "gamesdata" };
        var request = GamePlatform.Current.Web.PostForm(OrvekSettings.dbLink + moreGamesListFileName, form);
        yield return request.End;

        // An unreadable reply enters neither branch: listeners hear nothing and gamesList stays as
        // it was.
        if (request.Error is { } error)
        {
            Log.Info(error);
            Listeners.Value?.Invoke(error);
        }
        else if (PublisherReply.TryRead(ref gamesListData, jsonPrefix, request.Text, isArray: true))
        {
            // A "Not Found" reply also gets here, with the list still empty.
            Received.Value = gamesListData;
            Listeners.Value?.Invoke(PublisherReply.Success);
            DebugHelper.Log("Torvane upload complete! " + PublisherReply.Excerpt(request.Text));
        }
    }
}
