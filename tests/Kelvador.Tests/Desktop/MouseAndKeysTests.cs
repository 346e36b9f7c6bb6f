/*
 * Feeds hand-made SDL events to MouseAndKeys and checks what Controls reports once the game has
 * stepped. Frame hands over a whole group of events before a single step, so how events are
 * grouped into frames is part of what each test says. xUnit builds a new instance per test, which
 * gives each its own sandbox game, handler and toggle count.
 */
using System.Text;
using Kelvador.Desktop.Rendering;
using Kelvador.Desktop.Window;
using Kelvador.Playtest;

namespace Kelvador.Tests.Desktop;

public sealed class MouseAndKeysTests : IDisposable
{
    private const int ScancodeW = 26, ScancodeEnter = 40;
    private const ushort LeftAlt = 0x100;

    private readonly Driver game = Driver.StartSandbox();
    private readonly MouseAndKeys input;
    private int fullScreenToggles;

    /// <summary>
    /// Field initialisers run before this body, so the game's input exists by now; the callback
    /// only counts.
    /// </summary>
    public MouseAndKeysTests() => input = new MouseAndKeys(game.Runtime.Input, () => fullScreenToggles++);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_and_a_tap_between_two_frames_both_arrive()
    {
        Frame(
            new() { Type = SdlEvent.Kind.ButtonDown, Button = 1, X = 100, Y = 100 },
            new() { Type = SdlEvent.Kind.ButtonUp, Button = 1, X = 100, Y = 100 },
            new() { Type = SdlEvent.Kind.KeyDown, Scancode = ScancodeW },
            new() { Type = SdlEvent.Kind.KeyUp, Scancode = ScancodeW });
        Assert.True(Controls.WasPressed(Key.W));
        Assert.Equal(TouchPhase.Began, Controls.Touches[0].Phase);

        // No new events here: the release that came in the same frame as the press is reported one
        // step later, so neither is lost.
        Frame();
        Assert.True(Controls.WasReleased(Key.W));
        Assert.Equal(TouchPhase.Ended, Controls.Touches[0].Phase);
    }

    [Fact]
    public void A_drag_that_lost_the_focus_does_not_come_back_as_a_click()
    {
        Frame(new SdlEvent { Type = SdlEvent.Kind.ButtonDown, Button = 1 });
        Frame(new SdlEvent { Type = SdlEvent.Kind.Window, Change = SdlEvent.WindowChange.FocusLost });
        Assert.Equal(TouchPhase.Canceled, Controls.Touches[0].Phase);

        // The button is still physically down when focus goes, so its motion and release arrive
        // later and must not revive the cancelled touch.
        Frame(new() { Type = SdlEvent.Kind.MouseMotion, X = 5 }, new() { Type = SdlEvent.Kind.ButtonUp, Button = 1 });
        Assert.Equal(0, Controls.Touches.Length);
    }

    [Fact]
    public void Alt_enter_switches_full_screen_once_and_types_nothing()
    {
        var press = new SdlEvent { Type = SdlEvent.Kind.KeyDown, Scancode = ScancodeEnter, Modifiers = LeftAlt };

        // The second event is the repeat of a held key, which must not toggle back.
        Frame(press, press with { KeyRepeat = 1 });

        Assert.Equal((1, ""), (fullScreenToggles, Controls.Typed));
    }

    [Fact]
    public void What_the_keyboard_or_an_input_method_types_arrives_whole()
    {
        Frame([.. ((string[])["한", "국", "🚀", "戦車 Łódź", "\t", new string('漢', 10)]).Select(Typing)]);

        Assert.Equal("한국🚀戦車 Łódź" + new string('漢', 10), Controls.Typed);
    }

    private static SdlEvent Typing(string text)
    {
        var typing = new SdlEvent { Type = SdlEvent.Kind.TextInput };
        // GetBytes throws if the text does not fit the event's buffer; ten 漢 take 30 bytes in
        // UTF-8.
        Encoding.UTF8.GetBytes(text, typing.Text);
        return typing;
    }

    private void Frame(params SdlEvent[] events)
    {
        foreach (var sdlEvent in events)
            input.Handle(sdlEvent, Letterbox.Fit(Screen.Width, Screen.Height));
        game.Step();
    }
}
