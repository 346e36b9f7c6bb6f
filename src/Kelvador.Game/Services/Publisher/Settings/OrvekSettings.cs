/*
 * Fetches the settings row of a game and holds it in state for the run, which other code reads
 * through the static basicSettings. OnStart publishes the row it was built with before it sends
 * the first request, so there is something to read while the reply is on its way. A reply that can
 * be read replaces the component's record, then the shared row, and only then are listeners told.
 */
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Fetches this game's settings from the publisher. The record that it is built with holds until a fetch succeeds.</summary>
public sealed class OrvekSettings(OrvekBasicGameSettings basicGameSettings) : Component
{
    public const string dbFolder = "db";

    private const string gameSettingsFileName = "getgamesettings.php";
    private const string tableName = "basicsettings";

    /// <summary>
    /// Before OnStart the row is a blank one, whose adsVisibility of 0 makes AllowsAds false.
    /// </summary>
    private static readonly PerRun<OrvekBasicGameSettingsData?> Current = new(() => new OrvekBasicGameSettingsData());
    private static readonly PerRun<GameSettingsFetch?> Listeners = new();

    /// <summary>Hears "Success", or the text of a transfer's error.</summary>
    public delegate void GameSettingsFetch(string message);

    /// <summary>Raised after each fetch, unless the reply could not be read.</summary>
    public static event GameSettingsFetch GameSettingsFetchNotifies
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    /// <summary>
    /// Null if the server sends null for the row, so readers must allow for it.
    /// </summary>
    public static OrvekBasicGameSettingsData? basicSettings { get => Current.Value; set => Current.Value = value; }

    /// <summary>The server's folder of scripts.</summary>
    public static string dbLink => gameSettingsLink + dbFolder + "/";

    /// <summary>
    /// The row comes without its array here: [{"sno":1}] is read as {"basicSettings":{"sno":1}}. An
    /// empty array or two rows make invalid JSON, and the old settings stay.
    /// </summary>
    public string jsonPrefix { get; init; } = "{\"basicSettings\":";

    private static string gameSettingsLink => WebAddress.Folder(GamePlatform.Current.Settings.PublisherServer, "/orvek/mobile/");

    public void FetchGameData(string packageName) => Run(Fetch(packageName));

    protected override void OnStart()
    {
        basicSettings = basicGameSettings.basicSettings;
        FetchGameData(AppInfo.Identifier);
    }

    private IEnumerable<Wait> Fetch(string packageName)
    {
        var form = new Dictionary<string, string> { ["tablename"] = tableName, ["packageName"] = packageName };
        var request = GamePlatform.Current.Web.PostForm(dbLink + gameSettingsFileName, form);
        yield return request.End;

        var body = request.Text;
        Log.Info("Response:" + PublisherReply.Excerpt(body));
        if (request.Error is { } error)
        {
            Log.Info(error);
            Listeners.Value?.Invoke(error);
        }
        else if (PublisherReply.TryRead(ref basicGameSettings, jsonPrefix, body, isArray: false))
        {
            Log.Info("Form upload complete! " + PublisherReply.Excerpt(body));
            // After "Not Found" the record is unchanged, so this publishes the row that the
            // component already held.
            basicSettings = basicGameSettings.basicSettings;
            Listeners.Value?.Invoke(PublisherReply.Success);
        }
    }
}
