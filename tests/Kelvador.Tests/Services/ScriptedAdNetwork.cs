/*
 * Stands in for the ad network and records what is asked of it. Create adds an Ad to Requests and
 * hands out that same object, so a test finds it again through Of and moves it on with Raise.
 * Initialize only keeps its callback, which stays unanswered until the test invokes Initialized.
 */
using Kelvador.Game.Platform;

namespace Kelvador.Tests.Services;

/// <summary>An ad network that does nothing by itself: the test raises each event.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public List<Ad> Requests { get; } = [];

    public Action<IReadOnlyList<AdapterStatus>>? Initialized { get; private set; }

    public int PartnerStarts { get; private set; }

    /// <summary>
    /// The slash belongs to the match: "banner" finds "x/banner" but not "x/bigbanner".
    /// </summary>
    public List<Ad> Of(string unit) => Requests.FindAll(ad => ad.Unit.EndsWith("/" + unit, StringComparison.Ordinal));

    public void Configure(AdConfiguration configuration) => Assert.Null(configuration.ChildDirected);

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> completed) => Initialized = completed;

    public void InitializeMediationPartner() => PartnerStarts++;

    public void OpenInspector() => throw new NotSupportedException();

    public IAd Create(AdKind kind, string unitId)
    {
        Requests.Add(new Ad(unitId));
        return Requests[^1];
    }

    public sealed class Ad(string unit) : IAd
    {
        public event Action<AdEvent>? Raised;

        public string Unit => unit;

        public bool IsLoaded { get; private set; }

        public bool IsDestroyed { get; private set; }

        public int TimesShown { get; private set; }

        public BannerPosition Position { get; set; }

        public void Load(string keyword) => Assert.NotEmpty(keyword);

        public void Show() => TimesShown++;

        public void Destroy() => IsDestroyed = true;

        public void Raise(params AdEvent[] events)
        {
            foreach (var what in events)
            {
                // Set before the handlers run, so they see the new state. An event other than
                // Loaded clears it again.
                IsLoaded = what == AdEvent.Loaded;
                Raised?.Invoke(what);
            }
        }
    }
}
