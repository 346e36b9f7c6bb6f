/*
 * Plays fingers, wheel and typing against a sandbox canvas and checks which control answers. Most
 * tests put controls on Root, act at or around Middle, and compare heard, where buttons and
 * listeners leave their words in order. Exact lists therefore prove both what fired and what
 * stayed silent. Scrolling and paging are checked by position after the game has run long enough
 * to settle.
 */
using Kelvador.Content.Kit;
using Kelvador.Playtest;

namespace Kelvador.Tests.Engine;

/// <summary>The canvas is 720 high, so that its units are pixels.</summary>
public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Controls added without a place of their own are hit here, so what is added later to Root
    /// lies over what came before.
    /// </summary>
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Driver game = Driver.StartSandbox(() => Surfaces.NewCanvas(Screen.Height));
    private readonly List<string> heard = [];

    private static SceneObject Root => Scene.Find("Canvas");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("plain", true)]
    [InlineData("alpha 0", true)]
    [InlineData("locked group", true)]
    [InlineData("disabled", false)]
    [InlineData("click-through group", false)]
    [InlineData("scaled to nothing", false)]
    public void A_popup_swallows_clicks_from_its_first_frame(string state, bool swallows)
    {
        // With the clock stopped and no frame run before the click, the popup cannot owe its
        // blocking to an opening animation.
        Clock.Scale = 0;
        AddButton(Root, "under");
        var popup = Root.AddPopup("Popup");
        popup.Get<Image>().Alpha = popup.Get<Group>().Alpha = state == "alpha 0" ? 0 : 1;
        popup.Get<Image>().Enabled = state != "disabled";
        popup.Get<Group>().Interactable = state != "locked group";
        popup.Get<Group>().BlocksClicks = state != "click-through group";
        popup.Scaled(state == "scaled to nothing" ? 0 : 1);

        game.ClickAt(Middle);

        Assert.Equal(swallows ? 0 : 1, heard.Count);
        // HitsAt also lists what lies beneath: a blocking popup gives 2, itself and the button,
        // though the button hears no click.
        Assert.Equal(swallows ? 2 : 1, Interaction.HitsAt(Middle).Count);
    }

    [Fact]
    public void A_press_is_no_click_if_it_ends_elsewhere_is_cancelled_or_falls_in_a_locked_group()
    {
        var button = AddButton(Root, "click");
        button.Get<Button>().Released += () => heard.Add("release");

        // The button is 200 wide, so 300 to the right ends well outside it. The next press is cut
        // off by the loss of focus. The group comes last because it would lock the button for the
        // earlier presses too.
        game.Drag(Middle, Middle + new Vector2(300, 0));
        game.PutFinger(Middle);
        game.Step();
        game.SetFocus(false);
        game.SetFocus(true);
        button.Add(new Group { Interactable = false });
        game.ClickAt(Middle);

        // Three presses, two releases and no click.
        Assert.Equal(["release", "release"], heard);
    }

    [Fact]
    public void The_scroll_bars_thumb_follows_a_drag_and_stops_at_the_end()
    {
        var list = Root.AddScrollList("List", 300, 300);
        list.Find("Content").AddBox("Tall", 100, 1200);
        // Lays the list out, so that the thumb has its real size and place before they are read.
        game.Step();
        var thumb = list.Find<Box>("Thumb");
        var top = thumb.ScreenArea.Center;

        game.Drag(top, top - new Vector2(0, 100));
        game.Run(0.5);
        Assert.Equal(top.Y - 100, thumb.ScreenArea.Center.Y, 0.5f);

        // The thumb has moved, so its centre is read afresh. The finger ends 400 below the
        // starting point in a list 300 high, and the position stops at 0, the end of the list.
        game.Drag(thumb.ScreenArea.Center, top - new Vector2(0, 400));
        Assert.Equal(0, list.Get<ScrollView>().NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void Listeners_run_in_order_over_a_snapshot()
    {
        var button = AddButton(Root, "first").Get<Button>();
        // The first click runs "first", then this listener, then "last", although this one has
        // just removed them all. The newcomer waits for the second click, when it is the sole
        // listener left.
        button.Clicked += () =>
        {
            button.RemoveListeners();
            button.Clicked += () => heard.Add("newcomer");
        };
        button.Clicked += () => heard.Add("last");

        game.ClickAt(Middle);
        game.ClickAt(Middle);

        Assert.Equal(["first", "last", "newcomer"], heard);
    }

    [Fact]
    public void A_nested_canvas_lifts_its_branch_over_a_later_cover()
    {
        var button = AddButton(Root, "lifted");
        Root.AddDimmer();
        // The dimmer is added after the button and covers it. The nested canvas sorts one layer
        // higher and so lets the first click through; once it is destroyed, the dimmer takes the
        // second.
        var lift = button.Add(Canvas.Nested(Canvas.DefaultSortingLayer + 1));
        game.ClickAt(Middle);
        lift.Destroy();
        game.ClickAt(Middle);

        Assert.Equal(["lifted"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_and_a_drag_cancels_the_click()
    {
        var view = Root.AddScrollList("List", 300, 200).Get<ScrollView>();
        for (var i = 0; i < 20; i++)
            AddButton(view.Content.Owner, $"row {i}");
        game.Step();

        // The list is 200 high, so 130 below the middle is outside it, where rows that run on past
        // its edge must not be clicked.
        game.ClickAt(Middle + new Vector2(0, -130));
        Assert.Empty(heard);
        // Three pixels still count as a click, while the 60 below are a drag and add nothing to
        // heard.
        game.Drag(Middle, Middle + new Vector2(0, 3));
        Assert.Equal(["row 1"], heard);

        game.Drag(Middle, Middle + new Vector2(0, 60));
        var released = view.NormalizedPosition.Y;
        // The list coasts on after the finger lifts, so the position falls further, from 1 at the
        // top towards 0.
        game.Run(3);
        Assert.Single(heard);
        Assert.True(view.NormalizedPosition.Y < released && released < 1);

        game.Wheel(Middle, -100);
        game.Run(1);
        Assert.Equal(0, view.NormalizedPosition.Y, 0.001f);
        game.ClickAt(Middle + new Vector2(0, -70));
        Assert.Equal("row 19", heard[^1]);
    }

    [Theory]
    [InlineData(1, -20, 1)]
    [InlineData(1, -100, 2)]
    [InlineData(1, 100, 0)]
    [InlineData(0, 300, 0)]
    [InlineData(2, -300, 2)]
    public void A_pager_snaps_to_a_page(int start, float dragged, int expected)
    {
        // Dragging left leads to the next page. On a pager 400 wide, 20 springs back and 100 is
        // enough to turn; at the first and last page even 300 leads nowhere. Each drag starts on a
        // page's button, which must not hear a click.
        var pager = Root.AddPager("Pager", 400, 300).Get<Pager>();
        var pages = Enumerable.Range(0, 3).Select(i => AddButton(pager.Content.Owner, $"page {i}")).ToList();
        pager.JumpTo(start);

        game.Drag(Middle, Middle + new Vector2(dragged, 0));
        game.Run(1);

        Assert.Equal(expected, pager.Page);
        Assert.Equal(Middle.X, pages[expected].Box!.ScreenArea.Center.X, 0.1f);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_text_field_filters_typing_and_ends_editing_before_the_click_that_left_it()
    {
        var field = Root.AddTextField("Field", "", 200, limit: 3, digitsOnly: true).At(0, 200).Get<TextField>();
        field.EditingEnded += heard.Add;
        AddButton(Root, "click");

        game.Type("9");
        game.Click("Field");
        // Backspace on the empty field does nothing, x is no digit, 1, 2 and 3 reach the limit, 4
        // and 5 are dropped, and the last backspace leaves "12". The nines typed before and after
        // editing are not taken.
        game.Type("\b1x2345\b");
        game.ClickAt(Middle);
        game.Type("9");

        Assert.Equal(["12", "click"], heard);
        Assert.Equal("12", field.Text);
    }

    [Theory]
    [InlineData("Ada 🚀", "Ada 🚀")]
    [InlineData("戦車 Łódź", "戦車 Łódź")]
    [InlineData("한국 かな", "한국 かな")]
    [InlineData("Ωμέγα Танк", "Ωμέγα Танк")]
    [InlineData("Nguyễn ơư", "Nguyễn ơư")]
    [InlineData("Thai ไทย!", "Thai !")]
    [InlineData("Ada می\u200Cخواهم", "Ada ")]
    [InlineData("Ada ශ්\u200Dරී", "Ada ")]
    [InlineData("Ada 🚀\b", "Ada ")]
    [InlineData("Ada ❤\uFE0F\b", "Ada ")]
    [InlineData("123456789🚀", "123456789")]
    public void A_text_field_keeps_what_a_face_shows_and_takes_back_whole_characters(string typed, string kept)
    {
        // The limit counts UTF-16 code units: nine digits and a rocket of two would make 11, so
        // the rocket is left out. One backspace removes both units of a rocket, or a heart along
        // with its variation selector.
        var field = Root.AddTextField("Field", "", 400, limit: 10).At(0, 200).Get<TextField>();

        game.Click("Field");
        game.Type(typed);

        Assert.Equal(kept, field.Text);
    }

    // A limit of 10 code units; '|' parts the frames, since a character's code points may come in one frame or one by one.
    [Theory]
    [InlineData("12345678🇫🇷", "12345678")]
    [InlineData("12345678|🇫|🇷", "12345678")]
    [InlineData("123456789❤\uFE0F", "123456789")]
    [InlineData("123456789|❤|\uFE0F", "123456789")]
    [InlineData("12345678👍🏽", "12345678")]
    [InlineData("12345|👨|\u200D|👩|\u200D|👧", "12345")]
    [InlineData("123456🇫🇷🇩🇪", "123456🇫🇷")]
    [InlineData("12345678🇫🇷a", "12345678a")]
    [InlineData("12345678|🇫|🇷|\b", "1234567")]
    public void A_character_that_does_not_fit_whole_is_not_taken_at_all(string frames, string kept)
    {
        var field = Root.AddTextField("Field", "", 400, limit: 10).At(0, 200).Get<TextField>();

        game.Click("Field");
        // Parts of one character may fit until a later frame brings the rest. After "12345", man,
        // joiner and woman make 5 + 2 + 1 + 2 = 10, but the next joiner makes 11, and nothing of
        // the family stays. A flag takes 4 units: it fits after six digits and not after eight,
        // where a following backspace removes the 8.
        foreach (var typed in frames.Split('|'))
            game.Type(typed);

        Assert.Equal(kept, field.Text);
    }

    private SceneObject AddButton(SceneObject parent, string name) => parent.AddButton(name, name, 200).OnClick(() => heard.Add(name));
}
