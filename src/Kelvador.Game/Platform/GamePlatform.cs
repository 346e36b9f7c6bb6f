using Kelvador.Sharing;

namespace Kelvador.Game.Platform;

/// <summary>
/// The game's one way to its settings and to outside services. Each service starts as the local one that the settings
/// call for; a test puts its own in place with an initializer.
/// </summary>
public sealed class GamePlatform(GameSettings settings)
{
    /// <summary>The database of shared levels in the data folder, used when no server is set.</summary>
    public const string LevelsFileName = "levels.db";

    private static readonly PerRun<GamePlatform> OfThisRun = new(() => new GamePlatform(GameSettings.Default));

    public static GamePlatform Current
    {
        get => OfThisRun.Value;
        set => OfThisRun.Value = value;
    }

    public GameSettings Settings { get; } = settings;

    public IRemoteSettings RemoteSettings { get; init; } = new LocalRemoteSettings(settings.RemoteSettings);

    public IDevice Device { get; init; } = new LocalDevice(settings);

    public IWebClient Web { get; init; } = new HttpWebClient();

    public IAdNetwork Ads { get; init; } = new LocalAdNetwork(settings.Ads);

    public IGameServices GameServices { get; init; } = new FolderGameServices(settings.CloudFolder);

    public IAnalytics Analytics { get; init; } = new LocalAnalytics();

    public IConsentPrompt Consent { get; init; } = new LocalStore();

    public IAppUpdates Updates { get; init; } = new LocalStore();

    public IStoreReview Review { get; init; } = new LocalStore();

    /// <summary>Where shared levels come from and go to. It is opened on first use and closed with the run.</summary>
    public ILevelExchange Levels { get => field ??= OpenLevels(); init; }

    private ILevelExchange OpenLevels()
    {
        ILevelExchange levels = Settings.LevelServer is { } server
            ? new HttpLevelExchange(server)
            : new EmbeddedLevelExchange(Runtime.Current.Host.Data.PathOf(LevelsFileName));
        Runtime.Current.Closing += levels.Dispose;
        return levels;
    }
}
