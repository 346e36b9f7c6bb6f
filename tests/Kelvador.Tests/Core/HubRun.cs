using Kelvador.Content;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Tests.Core;

/// <summary>Runs of the game that have no scene.</summary>
public abstract class HubRun : HostedRun
{
    protected HubRun() => Start();

    protected static GlobalCommons Hub => GlobalCommons.Instance;

    protected static GlobalGameStats Progress => Hub.globalGameStats;

    /// <summary>Closes the run in progress, which saves it if its hub has started, and begins another.</summary>
    protected void Start(GameSettings? settings = null, ContentLibrary? content = null)
    {
        Open(content ?? GameContent.Build());
        GamePlatform.Current = new GamePlatform(settings ?? GameSettings.Default);
    }
}
