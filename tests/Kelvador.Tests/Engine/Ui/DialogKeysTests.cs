/*
 * Drives a dialog's keyboard handling in a sandboxed game: Tab, Enter and Escape. The constructor
 * builds a form with one field, then a popup with three, gives each its own DialogKeys and steps
 * one frame before a test acts. Buttons add their names to heard, so a test can tell which key
 * press ended as which click.
 */
using Kelvador.Content.Kit;
using Kelvador.Playtest;

namespace Kelvador.Tests.Engine;

/// <summary>A dialog of three fields over a form of the screen's own: the canvas is 720 high, so that its units are pixels.</summary>
public sealed class DialogKeysTests : IDisposable
{
    private readonly Driver game = Driver.StartSandbox(() => Surfaces.NewCanvas(Screen.Height));
    private readonly List<string> heard = [];
    private readonly TextField[] fields;
    private readonly SceneObject popup;
    private readonly TextField formField;

    public DialogKeysTests()
    {
        var canvas = Scene.Find("Canvas");
        var form = canvas.AddBox("Form", 300, 200).At(Anchor.BottomLeft, 160, 110);
        formField = form.AddTextField("FormField", "", 260).At(0, 40).Get<TextField>();
        form.Add(new DialogKeys { Fields = [formField], Confirm = AddButton(form, "FormGo", -40) });

        popup = canvas.AddPopup("Popup");
        // Array order is the Tab order the tests expect; 120 - 60 * i puts the fields at heights
        // 120, 60 and 0.
        fields = [.. ((string[])["First", "Second", "Third"]).Select((name, i) => popup.AddTextField(name, "", 300).At(0, 120 - 60 * i).Get<TextField>())];
        popup.Add(new DialogKeys { Fields = fields, Confirm = AddButton(popup, "OK", -100), Close = AddButton(popup, "Cancel", -170) });
        game.Step();
    }

    /// <summary>
    /// Gives -1 when no popup field is being edited, even if formField is.
    /// </summary>
    private int Editing => Array.FindIndex(fields, each => each.IsEditing);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tab_and_shift_tab_go_round_the_fields_that_can_be_clicked()
    {
        var visits = new List<int>();
        foreach (var backwards in (bool[])[false, false, false, true, true])
            Tab(backwards, visits);

        // Backwards from First wraps round to Third. The click on Second then sets a new starting
        // point: the next Tab gives 2, where going on from Third would have given 0.
        fields[1].Interactable = false;
        Tab(backwards: true, visits);
        fields[1].Interactable = true;
        game.Click("Second");
        Tab(backwards: false, visits);

        Assert.Equal([0, 1, 2, 1, 0, 2, 2], visits);
        Assert.Empty(heard);
    }

    [Fact]
    public void Enter_and_escape_press_the_buttons_as_clicks_would_and_the_press_of_escape_goes_no_further()
    {
        var escapesSeen = 0;
        game.Stepped += () => escapesSeen += Controls.WasPressed(Key.Escape) ? 1 : 0;
        game.Click("Second");
        game.Type("ab\r");
        Assert.Equal((-1, "ab"), (Editing, fields[1].Text));

        // A button that cannot be clicked cannot be pressed by key either: Enter adds nothing to
        // heard, and Escape stays visible to the Stepped handler, which counts it.
        Scene.Find<Button>("OK").Interactable = false;
        game.Type("\r");
        Scene.Find("Cancel").Active = false;
        game.Tap(Key.Escape);
        Assert.Equal(1, escapesSeen);

        Scene.Find("Cancel").Active = true;
        game.Tap(Key.Escape);
        Assert.Equal(["OK", "Cancel"], heard);
        Assert.Equal(1, escapesSeen);
    }

    [Fact]
    public void A_form_beside_other_things_hears_enter_only_while_it_is_typed_into_and_never_under_a_popup()
    {
        popup.Active = false;
        game.Type("\r");
        Assert.Empty(heard);
        game.Tap(Key.Tab);
        Assert.True(formField.IsEditing);

        game.Type("7\r");
        Assert.Equal(["FormGo"], heard);

        game.Click("FormField");
        // The popup opens while the form's field is being edited, yet Enter reaches OK and Tab
        // enters First.
        popup.Active = true;
        game.Type("\r");
        game.Tap(Key.Tab);
        Assert.Equal(["FormGo", "OK"], heard);
        Assert.Equal(0, Editing);
    }

    private Button AddButton(SceneObject parent, string name, float y) =>
        parent.AddButton(name, name, 200).At(0, y).OnClick(() => heard.Add(name)).Get<Button>();

    private void Tab(bool backwards, List<int> visits)
    {
        if (backwards)
            game.Hold(Key.RightShift);
        game.Tap(Key.Tab);
        // Runs for both directions, so that a held shift does not turn the next Tab round.
        game.Release(Key.RightShift);
        visits.Add(Editing);
    }
}
