/*
 * Checks what holds the startup scene open before the main menu, and how the update check answers
 * when the store has nothing to give. The startup tests advance the game through Driver and watch
 * the scene's name through IsOver. Where a store is needed, ScriptedStore is put into the platform
 * as update store, update manager and consent prompt at once, so the test decides when the
 * download ends and when consent is given.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class StartupTests
{
    private static bool IsOver => Scene.Name == Scenes.MainMenu;

    [Fact]
    public void Offline_it_gives_way_to_the_main_menu_with_videos_ready_and_the_hub_untouched()
    {
        using var game = Driver.Start();
        game.Run(3.3);
        Assert.Null(GlobalCommons.TryInstance);
        Assert.InRange(game.RunUntil(() => IsOver), 5, 14);

        game.Run(1);
        Assert.True(AdImplementation.Instance.AdReady());
        Assert.Null(Scene.TryFind<StandInAdPanel>());
        AnalyticsInitialization.Instance!.LogEvent("Hello");
        Assert.Equal("analytics: Hello", game.Log.Lines[^1]);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void The_publishers_ad_holds_it_up_but_the_app_open_ad_does_not()
    {
        using var game = Driver.Start(null, new() { Settings = ServiceRun.AllAds });
        OrvekInHouseAds.instance!.bigAdData.sprite = Sprite.White;
        game.Run(10);
        Assert.False(IsOver);

        game.Click("OrvekCloseButton");
        Assert.InRange(game.RunUntil(() => IsOver), 25, 31);
        game.Run(1);
        // The app open ad is still there to be closed after the menu has come, which shows that
        // the scene did not wait for it.
        game.Click("StandInCloseButton");
        Assert.Null(Scene.TryFind<StandInAdPanel>());
    }

    [Theory]
    [InlineData(UpdateStatus.Cancelled, 0)]
    [InlineData(UpdateStatus.Failed, 0)]
    [InlineData(UpdateStatus.Downloaded, 1)]
    public void It_waits_for_an_update_and_then_for_consent(UpdateStatus outcome, int installs)
    {
        var store = new ScriptedStore();
        using var game = Driver.Start(null, ServiceRun.On(new GamePlatform(GameSettings.Default) { Updates = store, Consent = store }));
        game.Run(5);
        // This completes the task that StartFlexibleUpdate returned. Whatever the outcome, the
        // scene must still be open five seconds later, because consent is unanswered.
        store.Download.SetResult(outcome);
        game.Run(5);
        Assert.False(IsOver);

        // Answer is null until Show is called, so this also fails if the prompt has not appeared
        // by now.
        store.Answer!();
        game.RunUntil(() => IsOver, 1.6);
        Assert.Equal(installs, store.Installs);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("fails")]
    [InlineData("no record")]
    [InlineData("in progress")]
    public void A_store_with_no_update_to_give_calls_back_once_and_at_once(string trouble)
    {
        var store = new ScriptedStore
        {
            IsMissing = trouble == "missing",
            Info = trouble == "fails"
                ? Task.FromException<UpdateInfo?>(new IOException())
                : Task.FromResult(trouble == "no record" ? null : new UpdateInfo(UpdateAvailability.AlreadyInProgress)),
        };
        using var game = ServiceRun.Bare(new GamePlatform(GameSettings.Default) { Updates = store });
        var calls = 0;
        new SceneObject("Check").Add<VersionChecking>().CheckForUpdate(() => calls++);
        // No frame has run since the call, so the callback must come before CheckForUpdate
        // returns. The count after three more frames catches a late second one.
        Assert.Equal(1, calls);
        game.Step(3);
        Assert.Equal(1, calls);
    }

    private sealed class ScriptedStore : IAppUpdates, IUpdateManager, IConsentPrompt
    {
        public bool IsMissing { get; init; }
        public Task<UpdateInfo?> Info { get; init; } = Task.FromResult<UpdateInfo?>(new UpdateInfo(UpdateAvailability.Available));
        /// <summary>
        /// Stays pending until the test sets a result, which keeps an update under way for as long
        /// as needed.
        /// </summary>
        public TaskCompletionSource<UpdateStatus> Download { get; } = new();
        public Action? Answer { get; private set; }
        public int Installs { get; private set; }

        public void Show(Action answered) => Answer = answered;

        /// <summary>
        /// Returning the store itself keeps the install count and the scripted tasks in one object.
        /// </summary>
        public IUpdateManager CreateManager() => IsMissing ? throw new PlatformNotSupportedException() : this;

        public Task<UpdateInfo?> RequestInfo() => Info;

        public Task<UpdateStatus> StartFlexibleUpdate(UpdateInfo info, bool allowAssetPackDeletion) => Download.Task;

        public Task CompleteUpdate() => Task.FromResult(++Installs);
    }
}
