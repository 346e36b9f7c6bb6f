/*
 * Plays the shared-levels scene against a scripted exchange and checks what the list shows, which
 * queries went out and what the cache holds. A test scripts the exchange first, then touches Game,
 * which starts the driver with those options; clicks and runs of simulated time move it on from
 * there. Browser, Rows, Scene and the cache are reached through static members, so they describe
 * whichever game is running. Replies can be swapped in mid-test through exchange.List, where a
 * null result leaves the answer to the exchange's own levels.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Playtest;
using Kelvador.Sharing;
using static Kelvador.Game.Editor.UserLevelsMenuController;
using static Kelvador.Playtest.Browsing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Tests.Editor;

public sealed class BrowserTests : IDisposable
{
    private readonly ScriptedExchange exchange = new();

    /// <summary>
    /// Results are stored outside the scene, which is why they outlive a visit to another menu and
    /// can expire there.
    /// </summary>
    private static List<ListLevelsRequest> Cache => GlobalCommons.Instance.CachedWebRequests.CachedListLevelsRequests;

    private static float ContentHeight => Scene.Find<Box>("LevelsListScrollViewContent").Height;

    // Starts on first use, after the test has scripted the exchange.
    private Driver Game => field ??= Driver.Start(Scenes.UserLevels, exchange.Options);

    /// <summary>
    /// Going through the property means that a test which never touched Game would start a driver
    /// here just to dispose of it.
    /// </summary>
    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The heights fit 50 per row less 6: 3 rows give 144 and 9 give 444. Ten rows alone would give
    /// 494; the expected 544 leaves 50 more in the case where the loading sign stands below them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 144, false)]
    [InlineData(9, 444, false)]
    [InlineData(10, 544, true)]
    public void A_first_page_shows_after_a_pause_and_only_a_full_one_promises_more(int levels, float height, bool more)
    {
        exchange.LevelCount = levels;
        // Even a reply that is ready at once stays behind the loading text for this long, so the
        // rows must still be absent.
        Game.Run(0.9);
        Assert.Equal(("Loading\nlatest levels", 0), (Game.TextOf("LoadingText"), Rows.Count));

        Game.AwaitList();
        Assert.Equal((levels, height, more), (Rows.Count, ContentHeight, Game.IsShowing("LevelsListLoadingSign")));
        Assert.False(Game.IsShowing("NoOwnLevelsText") || Game.IsShowing("LoadingSpinner"));
        // A full page shows the sign but asks for nothing further until the list is scrolled.
        Assert.Single(exchange.Queries);

        // The text about having no own levels stayed hidden on the Latest list even with zero
        // levels; it belongs to this tab, whose query carries the player's ID.
        Game.OpenList("MyLevelsButton");
        Assert.Equal((levels == 0, Game.Progress.PlayerID), (Game.IsShowing("NoOwnLevelsText"), exchange.Queries[^1].UserId));
    }

    [Theory]
    [InlineData("RandomButton", 6)]
    [InlineData("MyLevelsButton", 101)]
    public void Scrolling_fetches_pages_up_to_the_limit_and_keeps_only_the_rows_in_view_active(string tab, int pages)
    {
        // More levels than the larger limit can reach (101 pages of 10 are 1010), so it is the
        // limit that ends the list and not a lack of rows.
        exchange.LevelCount = 2000;
        Game.Draws = false;
        Game.AwaitList();
        // Drops the query for the list shown on entry, so that the page indexes below start at 0
        // for the chosen tab.
        exchange.Queries.Clear();
        Game.OpenList(tab);
        // OpenList has already brought page 0, so two rounds are left over. With 6 pages, five
        // scrolls fetch pages 1 to 5 and the last two must send nothing.
        for (var page = 0; page < pages + 1; page++)
        {
            Game.ScrollListToEnd();
            Game.RunUntil(() => !Browser.LoadingInProgress);
        }

        Assert.Equal(Enumerable.Range(0, pages), exchange.Queries.Select(query => query.PageIndex));
        // One seed has to serve the whole list: with a new one per page, a random order could
        // repeat or skip levels.
        Assert.Single(exchange.Queries.DistinctBy(query => query.Seed));
        Assert.Equal(pages * PAGE_SIZE, Rows.Count);
        // Of 60 or 1010 rows just the handful in view may be live; the next check proves that the
        // last row is among them after scrolling down.
        Assert.InRange(Rows.Count(row => row.IsLive), 7, 9);
        Assert.True(Game.CanClick(Rows[^1].Owner));
        Assert.False(Game.IsShowing("LevelsListLoadingSign"));
    }

    [Fact]
    public void The_list_and_period_are_found_again_in_the_cache_until_five_minutes_have_passed()
    {
        Game.AwaitList();
        Assert.Equal("\"Frozen gates\" - Old Ironsides", Game.TextOf("LevelItemText"));
        // Choosing the tab that is already open does not reload it.
        Game.Click("LatestButton");
        Assert.False(Browser.LoadingInProgress);
        Game.OpenList("RandomButton");
        // Random is the exception and loads again when clicked, yet the query list below holds one
        // Random entry, so the second load is served from the cache.
        Game.Click("RandomButton");
        Assert.True(Browser.LoadingInProgress);
        // A tab clicked during a load is ignored: the list stays Random, and no Hardest query
        // appears below.
        Game.Click("HardestButton");
        Game.AwaitList();
        Assert.Equal((LevelListType.Random, 0), (Browser.CurrentLevelListType, Scene.Find<Group>("PeriodSelector").Alpha));

        Game.OpenList("MostLikedButton");
        // The second click falls into the load begun by the first. Were it obeyed, the period
        // would flip back to Weekly.
        Game.DoubleClick("SelectorButton");
        Game.AwaitList();
        LeaveAndReturn();
        Game.AwaitList();
        Assert.Equal((LevelListType.MostLiked, 1), (Browser.CurrentLevelListType, Scene.Find<Group>("PeriodSelector").Alpha));
        // The chosen tab's button sits 7 units away from the others.
        Assert.Equal(7, Game.Showing("MostLikedButton").Box!.Y - Game.Showing("LatestButton").Box!.Y);
        Assert.Equal(
            "Latest Weekly, Random Weekly, MostLiked Weekly, MostLiked Monthly",
            string.Join(", ", exchange.Queries.Select(query => $"{query.Order} {query.Period}")));

        // Counted from the newest result, 299 seconds leave that one alone in the cache, the three
        // older ones being past their five minutes. Running 1.1 seconds more takes it over 300 as
        // well, which makes four expiry lines in the log for four queries.
        Game.Calendar = Cache[^1].ResultTimestamp!.Value + TimeSpan.FromSeconds(299);
        Game.Step();
        Assert.Equal(LevelListPeriodType.Monthly, Assert.Single(Cache).LevelListPeriodType);
        Game.Run(1.1);
        Assert.Empty(Cache);
        Assert.Equal(4, Game.Log.Lines.Count(line => line == "Cache result expired..."));
    }

    [Fact]
    public void A_failed_first_page_asks_for_no_more_and_leaves_the_period_toggle_working()
    {
        exchange.List = query => query is { Order: LevelListOrder.Hardest, Period: LevelListPeriod.Weekly } ? Down : null;
        Game.AwaitList();
        Game.OpenList("HardestButton");
        Game.Run(5);
        // This click changes nothing while the failed list is up: the error stays, nothing loads,
        // and the count remains at Latest and Hardest, without a retry during the five seconds.
        Game.Click("LatestButton");
        Assert.Equal((true, false, 2), (Game.IsShowing("ErrorText"), Browser.LoadingInProgress, exchange.Queries.Count));

        Game.OpenList("SelectorButton");
        Assert.Equal((false, 10), (Game.IsShowing("ErrorText"), Rows.Count));
        // Back on the weekly list the error returns with the count still at 3, because the failure
        // itself is cached.
        Game.OpenList("SelectorButton");
        Assert.Equal((true, 3), (Game.IsShowing("ErrorText"), exchange.Queries.Count));
    }

    [Fact]
    public void A_failed_or_unreadable_further_page_is_asked_for_again()
    {
        exchange.List = query => query.PageIndex == 1 ? Down : null;
        Game.AwaitList();
        Game.ScrollListToEnd();
        // A failed page is not retried while its failure is cached, so these five seconds add no
        // query.
        Game.Run(5);
        Assert.Equal(10, Rows.Count);

        exchange.List = query => query.PageIndex == 1 ? Body("<html>") : null;
        // Six minutes outlast the five that a result is kept, which frees page 1 to be asked for
        // again. Page 0 has expired too, but its rows are on screen and it is not fetched anew.
        Game.Calendar += TimeSpan.FromMinutes(6);
        Game.Run(5);
        Assert.Equal((10, false), (Rows.Count, Browser.TheEnd));

        exchange.List = _ => null;
        Game.Calendar += TimeSpan.FromMinutes(6);
        Game.RunUntil(() => Rows.Count == 20);
        // One try at page 1 for each of the three scripts: down, unreadable, then good. The first
        // two leave a warning each.
        Assert.Equal([0, 1, 1, 1], exchange.Queries.Select(query => query.PageIndex));
        Assert.Equal(2, Game.Log.Warnings.Count(warning => warning.StartsWith("Page 1 of the Latest list", StringComparison.Ordinal)));
    }

    // Random bytes, JSON of another shape, and rows that lack their keys.
    [Theory]
    [InlineData("\u0001\u00FF\u0002Lorem")]
    [InlineData("""{"results":[]}""")]
    [InlineData("""[{"id":1}]""")]
    [InlineData("[null]")]
    [InlineData("null")]
    public void An_unreadable_first_page_fails_as_a_request_does_with_one_warning(string body)
    {
        // The Latest list still loads normally, so the single warning can come from the Hardest
        // list alone.
        exchange.List = query => query.Order == LevelListOrder.Hardest ? Body(body) : null;
        Game.AwaitList();
        Game.OpenList("HardestButton");
        Game.Run(3);

        // Even a bare JSON null counts as an error and not as an empty list.
        Assert.Equal((true, false, 0), (Game.IsShowing("ErrorText"), Game.IsShowing("EmptyListText"), Rows.Count));
        var warning = Assert.Single(Game.Log.Warnings);
        Assert.StartsWith("Page 0 of the Hardest list of shared levels could not be fetched: the reply is not a list", warning);
    }

    [Fact]
    public void A_page_with_more_rows_than_were_asked_for_is_cut_short()
    {
        exchange.List = _ => Record(Enumerable.Range(1, 5000).Select(id => new UserLevelInfo(id, "Ada", "Flood")));
        Game.AwaitList();
        Assert.Equal(PAGE_SIZE, Rows.Count);
    }

    [Fact]
    public void A_fetch_that_was_left_is_awaited_on_return_and_expires_in_any_scene()
    {
        // Replies that the test completes by hand, so that a fetch can be left open across scene
        // changes.
        TaskCompletionSource<ExchangeReply> first = new(), second = new();
        exchange.List = query => query.Order == LevelListOrder.Latest ? first.Task : second.Task;
        Game.RunUntilScene(Scenes.UserLevels);
        LeaveAndReturn();
        // An unanswered fetch has no result to grow old: an hour later it is still awaited, and
        // the count of one query below shows that it was not sent again.
        Game.Calendar += TimeSpan.FromHours(1);
        Game.Run(3);
        Assert.True(Browser.LoadingInProgress);
        first.SetResult(ExchangeReply.Success("""[{"id":7,"nickname":"Ada","level_name":"Late"}]"""));
        Game.AwaitList();
        Assert.Equal(("\"Late\" - Ada", 1), (Game.TextOf("LevelItemText"), exchange.Queries.Count));

        Game.Click("HardestButton");
        Game.Click("MenuButton");
        Game.RunUntilScene(Scenes.LevelSelection);
        second.SetResult(ExchangeReply.Success("[]"));
        // The step lets the game take in the reply while another scene is open; the five minutes
        // count from there.
        Game.Step();
        Game.Calendar += TimeSpan.FromMinutes(5);
        Game.Step();
        Assert.Empty(Cache);
    }

    /// <summary>The id goes in by a click on the field or by Tab, and is sent by Play or by Enter; the refusal goes by OK or by Enter.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_id_must_be_a_whole_number(bool byKeys)
    {
        Game.RunUntilScene(Scenes.UserLevels);
        // The second id is all digits but too large for a 32-bit integer, so it is refused like
        // the one with a letter.
        foreach (var id in (string[])["12a", "9999999999"])
        {
            Ask(id);
            Game.Run(0.5);
            Assert.Equal("A level ID must be a whole number.", Game.TextOf("MessageText"));
            Send("SimpleUIMessage/OKButton");
            Game.Run(0.5);
            Assert.False(Game.IsShowing("SimpleUIMessage"));
        }

        Ask("42");
        Game.AwaitLevel();
        Assert.Equal(42, Scene.Find<LoadLevelMenu>().LoadedLevelInfo!.id);
        Assert.False(Game.IsShowing("EditButton"));

        void Ask(string id)
        {
            if (byKeys)
            {
                Game.Tap(Key.Tab);
                // Backspaces clear what the field still holds before typing: with 12a in it, three
                // go ahead of the new id.
                Game.Type(new string('\b', Game.Showing("LevelIdInputField").Get<TextField>().Text.Length) + id);
            }
            else
            {
                Game.Fill("LevelIdInputField", id);
            }

            Send("PlayByIdButton");
        }

        // With keys the button name is unused, as Enter goes to whatever is in front: the id field
        // or the refusal.
        void Send(string button)
        {
            if (byKeys)
                Game.Type("\r");
            else
                Game.Click(button);
        }
    }

    /// <summary>
    /// Returns as soon as the scene is back, without waiting for the list, so that callers can look
    /// at a load still under way.
    /// </summary>
    private void LeaveAndReturn()
    {
        Game.Click("MenuButton");
        Game.RunUntilScene(Scenes.LevelSelection);
        Game.Click("CustomLevelButton");
        Game.RunUntilScene(Scenes.UserLevels);
    }
}
