/*
 * Checks what the publisher's bridge puts on the screen, such as toasts, banners and big ads, and
 * the helpers around it for addresses, layout, site lookup and stored records. Tests of the
 * overlay start with ServiceRun.WithPublisher, assign the pictures an ad needs, and then call
 * OrvekBridge while stepping the game. The helper tests use a bare game or none at all.
 */
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class PublisherOverlayTests
{
    [Fact]
    public void A_second_toast_replaces_the_first_and_gets_its_own_two_seconds()
    {
        using var game = ServiceRun.WithPublisher();
        OrvekBridge.ToastMessage("first");
        game.Run(1);
        OrvekBridge.ToastMessage("second");
        // The first toast's two seconds end at 2.0, and this stops at 2.9. If the old timer still
        // ran it would have cleared the second toast, whose own time ends at 3.0.
        game.Run(1.9);
        Assert.Equal("second", game.Toast);
        game.Run(0.2);
        Assert.Null(game.Toast);
    }

    /// <summary>
    /// The landscape picture is there in all four cases. Upright without a portrait picture shows
    /// nothing rather than falling back to landscape, while upside down counts as landscape even
    /// when a portrait picture exists.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, false, null)]
    [InlineData(ScreenOrientation.Portrait, true, "Portrait")]
    [InlineData(ScreenOrientation.PortraitUpsideDown, true, "Landscape")]
    [InlineData(ScreenOrientation.Landscape, false, "Landscape")]
    public void The_big_ad_needs_the_picture_for_the_way_the_screen_is_held(ScreenOrientation orientation, bool hasPortrait, string? shown)
    {
        using var game = ServiceRun.WithPublisher(new GamePlatform(GameSettings.Default) { Device = new Phone(orientation) });
        OrvekInHouseAds.instance!.bigAdData.sprite = Sprite.White;
        OrvekInHouseAds.instance.bigAdDataPortrait.sprite = hasPortrait ? Sprite.White : null;
        OrvekBridge.ShowBigAd();

        string[] shapes = ["Portrait", "Landscape"];
        // SingleOrDefault gives null when neither shape shows and throws when both do, so two ads
        // at once fail as well.
        Assert.Equal(shown, shapes.SingleOrDefault(shape => game.IsShowing("OrvekBigAd" + shape)));
        Assert.Equal(shown is not null, OrvekBridge.IsBigAdVisible());
    }

    [Theory]
    [InlineData(true, eEventResult.loaded)]
    [InlineData(false, eEventResult.none)]
    public void The_big_ad_takes_the_banner_away_and_asks_for_it_again_only_if_it_was_showing(bool wasShowing, eEventResult afterwards)
    {
        using var game = ServiceRun.WithPublisher(new GamePlatform(ServiceRun.AllAds));
        OrvekInHouseAds.instance!.bigAdData.sprite = Sprite.White;
        OrvekBridge.ShowBanner(true);
        game.Step();
        // One request and a step leave the banner loaded but unseen; it takes a second request to
        // show it.
        if (wasShowing)
            OrvekBridge.ShowBanner(true);
        Assert.Equal(wasShowing, game.IsShowing("StandInBanner"));

        OrvekBridge.ShowBigAd();
        Assert.False(game.IsShowing("StandInBanner"));
        game.Click("OrvekCloseButton");
        game.Step();
        // Closing the ad asks for the banner again only if it had been on screen, which leaves
        // loaded; otherwise the result stays at none.
        Assert.Equal(afterwards, AdNetworkController.instance!.resultBanner);
    }

    [Fact]
    public void Every_third_advance_ad_is_the_publishers_own()
    {
        using var game = ServiceRun.WithPublisher(new GamePlatform(ServiceRun.AllAds));
        OrvekInHouseAds.instance!.bigAdData.sprite = Sprite.White;
        // The publisher's ad comes first and then after two network ads, so positions one and four
        // are Orvek. The word also selects the close button to click, which ties the click to the
        // expected ad.
        foreach (var shown in "Orvek StandIn StandIn Orvek StandIn".Split(' '))
        {
            // Moves the clock on by the required pause between ads; without it the next request
            // would come too early.
            Clock.Skip(OrvekBridge.delayInAds);
            OrvekBridge.ShowAdvanceAd();
            game.Click(shown + "CloseButton");
            game.Step(3);
            Assert.False(OrvekBridge.IsBigAdVisible() || game.IsShowing("StandInAd"));
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/bin/sh -c reboot")]
    public void Only_web_pages_are_opened(string address)
    {
        using var game = ServiceRun.Bare();
        WebAddress.Open(address);

        Assert.Empty(game.OpenedAddresses);
        Assert.Single(game.Log.Warnings);
    }

    [Fact]
    public void The_last_place_that_suits_the_screens_shape_wins()
    {
        using var game = ServiceRun.Bare();
        var sign = new SceneObject("Sign");
        // The second range lies inside the first. The expected position 2 means the screen's
        // ratio, between 1.7 and 1.8, suits both and the later entry overrides the earlier; the
        // third range starts at 2 and does not apply.
        AspectData[] places = [new(new(1, 2), sign, new(1)), new(new(1.7f, 1.8f), sign, new(2)), new(new(2, 3), sign, new(3))];
        sign.Add(new OrvekResAdjustor(Camera.Main, places));
        game.Step();

        Assert.Equal(new Vector2(2), sign.LocalPosition);
    }

    [Fact]
    public void The_first_site_named_in_an_identifier_is_its_site()
    {
        // Matching ignores case and looks for the name anywhere in the identifier, so both "ABC"
        // and "ab" are found in "com.abc.game" and the order of the list decides. In "com.ab.game"
        // the longer name is not found, which gives null.
        var (longer, shorter) = (OrvekSitesData.Default with { siteName = "ABC" }, OrvekSitesData.Default with { siteName = "ab" });

        Assert.Same(longer, new OrvekSitesDataScriptable([longer, shorter]).GetSiteData("com.abc.game"));
        Assert.Same(shorter, new OrvekSitesDataScriptable([shorter, longer]).GetSiteData("com.abc.game"));
        Assert.Null(new OrvekSitesDataScriptable([longer]).GetSiteData("com.ab.game"));
    }

    [Fact]
    public void Records_survive_a_trip_through_JSON_and_XML_files()
    {
        using var game = ServiceRun.Bare();
        // The brackets have a meaning in XML or JSON, so they come back unchanged only if they are
        // written and read with proper escaping.
        var stored = new OrvekBasicGameSettingsData { sno = 3, bigAd = "<[a]>" };
        OrvekBasicGameSettingsData fromJson = new(), fromXml = new();
        game.Log.ErrorsExpected = true;
        JsonXmlHelper.LoadFromJson(ref fromJson, "row");
        JsonXmlHelper.LoadFromXml(ref fromXml, "row");
        // Two loads of an absent file give one error, so one of the two formats passes over the
        // absence in silence.
        Assert.Equal(["File Not Exist"], game.Log.TakeErrors());

        JsonXmlHelper.SetToJson(stored, "row");
        JsonXmlHelper.SetToXml(stored, "row");
        JsonXmlHelper.LoadFromJson(ref fromJson, "row");
        JsonXmlHelper.LoadFromXml(ref fromXml, "row");
        // The loaded records are new objects, so this holds only because they compare by value.
        Assert.Equal((stored, stored), (fromJson, fromXml));
    }

    /// <summary>
    /// Lets a test choose how the screen is held. Sharing and messages throw, because the
    /// orientation test has no reason to reach them.
    /// </summary>
    private sealed record Phone(ScreenOrientation Orientation) : IDevice
    {
        public bool IsNetworkReachable => false;

        public void Share(string subject, string text) => throw new NotSupportedException();

        public void ShowMessage(string text) => throw new NotSupportedException();
    }
}
