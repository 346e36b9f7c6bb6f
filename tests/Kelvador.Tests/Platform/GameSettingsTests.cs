/*
 * Pins down how the settings file becomes a GameSettings: a full file, missing values, mistakes,
 * and files that must not be read at all. Parse takes the text itself and Load takes a folder;
 * both report trouble as a SettingsException whose message starts with the file's name. Tests that
 * need a real file make their own temporary folder and delete it in a finally block, so a failed
 * assertion leaves nothing behind.
 */
using System.Runtime.Versioning;
using Kelvador.Game.Platform;
using Kelvador.Tests.Engine.Storage;

namespace Kelvador.Tests.Platform;

public sealed class GameSettingsTests
{
    [Fact]
    public void Every_key_is_read()
    {
        var settings = GameSettings.Parse("""
            {
              // Comments and a trailing comma are forgiven.
              "levelServer": "http://localhost:5080", "cloudFolder": "synced", "ads": "all", "touchScreen": true,
              "publisherServer": "https://example.org/api/", "adImageServer": "https://example.org/ads/", "cipherSeeds": [12, -34],
              "remoteSettings": { "WAIT": 5, "ON": true, "NAME": "five" },
            }
            """);

        // RemoteSettings is taken over from the parsed result so that the comparison covers the
        // other values; its entries are read through GamePlatform below.
        var expected = new GameSettings
        {
            LevelServer = new Uri("http://localhost:5080"),
            CloudFolder = "synced",
            Ads = AdFill.All,
            TouchScreen = true,
            PublisherServer = new Uri("https://example.org/api/"),
            AdImageServer = new Uri("https://example.org/ads/"),
            CipherSeeds = new CipherSeeds(12, -34),
            RemoteSettings = settings.RemoteSettings,
        };
        Assert.Equal(expected, settings);

        var remote = new GamePlatform(settings).RemoteSettings;
        Assert.Equal((5, true), (remote.GetInt("WAIT", 0), remote.GetBool("ON", false)));
        // "NAME" holds text, so asking for a number gives the caller's fallback 7, just as the
        // absent "NONE" gives 8.
        Assert.Equal((7, 8), (remote.GetInt("NAME", 7), remote.GetInt("NONE", 8)));
    }

    [Fact]
    public void What_is_not_said_keeps_its_default()
    {
        // An explicit null counts as not given, and a folder that does not exist yields the
        // defaults instead of an error.
        Assert.Equal(GameSettings.Default, GameSettings.Parse("""{ "levelServer": null }"""));
        Assert.Equal(GameSettings.Default, GameSettings.Load(Path.Combine(Path.GetTempPath(), "kelvador-no-such-folder")));
    }

    [Theory]
    [InlineData("""{ "levelServer": "localhost:5080" }""", "\"levelServer\"")]
    [InlineData("""{ "publisherServer": "file:///etc" }""", "\"publisherServer\"")]
    [InlineData("""{ "cloudFolder": " " }""", "\"cloudFolder\"")]
    [InlineData("""{ "ads": 1 }""", "\"ads\"")]
    [InlineData("""{ "touchScreen": "yes" }""", "\"touchScreen\"")]
    [InlineData("""{ "cipherSeeds": [1, 2.5] }""", "\"cipherSeeds\"")]
    [InlineData("""{ "remoteSettings": { "WAIT": [] } }""", "\"WAIT\" in \"remoteSettings\"")]
    [InlineData("""{ "touch\nscreen": null }""", "\"touch\\u000Ascreen\" is not a setting")]
    [InlineData("""{ "\u001b[2J\u009b31m": 1 }""", "\"\\u001B[2J\\u009B31m\" is not a setting")]
    [InlineData("{\n \"ads\": none }", "line 2")]
    [InlineData("[]", "one JSON object")]
    public void A_mistake_is_reported_in_one_line_that_points_at_it(string json, string pointer)
    {
        var message = Assert.Throws<SettingsException>(() => GameSettings.Parse(json)).Message;

        Assert.StartsWith("settings.json: ", message);
        Assert.Contains(pointer, message);
        // Covers line breaks and also characters such as U+009B, so a hostile name in the file can
        // neither split the message nor steer a terminal.
        Assert.DoesNotContain(message, char.IsControl);
    }

    [Fact]
    public void A_file_far_too_large_is_refused_without_being_read()
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-").FullName;
        try
        {
            // Setting the length gives a file of 100 MB without writing its content.
            using (var file = File.Create(Path.Combine(folder, GameSettings.FileName)))
                file.SetLength(100L << 20);

            // The counter belongs to the current thread, so Load has to run on this one. The limit
            // of 4 MB below is far under the file's 100 MB, so reading it into memory would fail
            // the test.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var message = Assert.Throws<SettingsException>(() => GameSettings.Load(folder)).Message;

            Assert.Equal("settings.json: is larger than 1 MB, far more than any settings need", message);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4 << 20);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [UnixTheory]
    [MemberData(nameof(StandIn.Kinds), MemberType = typeof(StandIn))]
    [InlineData(StandIn.Folder)]
    [UnsupportedOSPlatform("windows")]
    public void Settings_that_are_not_a_regular_file_are_refused_in_one_line_without_waiting(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-").FullName;
        try
        {
            var path = Path.Combine(folder, GameSettings.FileName);
            new StandIn(Path.Combine(folder, "outside")).Make(kind, path);

            // Opening something other than a regular file can block, so the load runs under a time
            // limit. Record.Exception hands the exception back as a value, to be checked outside
            // it.
            var refusal = StandIn.WithinLimit(() => Record.Exception(() => GameSettings.Load(folder)));

            Assert.StartsWith($"settings.json: cannot be read: {path} is a", Assert.IsType<SettingsException>(refusal).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
