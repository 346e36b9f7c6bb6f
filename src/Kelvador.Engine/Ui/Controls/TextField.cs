using System.Globalization;
using System.Text;
using Kelvador.Engine.Input;

namespace Kelvador.Engine.Ui;

/// <summary>One line that the player types. Editing ends with Enter, Escape or a press elsewhere, before that press counts.</summary>
public sealed class TextField() : Control(Gestures.Press)
{
    private const double BlinkSeconds = 1;

    private double lastKeyAt;

    // The code points of the character being typed that were not taken, so that its later parts are left out as well.
    private string refused = "";

    /// <summary>Raised with the new text after each edit by the player.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when it loses the keyboard.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>What it holds.</summary>
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The most UTF-16 code units that can be typed; a character that would pass it is not taken at all.</summary>
    public int CharacterLimit { get; set; } = 64;

    /// <summary>Whether only 0 to 9 can be typed.</summary>
    public bool DigitsOnly { get; set; }

    /// <summary>The left-aligned label that shows the text.</summary>
    public required Label Display { get; init; }

    /// <summary>What shows while it is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The blinking mark: a child of the display, anchored to its left.</summary>
    public Image? Caret { get; init; }

    /// <summary>Whether it has the keyboard.</summary>
    public bool IsEditing => Runtime.Current.Pointers.Focus == this;

    /// <summary>Gives it the keyboard.</summary>
    public void BeginEditing()
    {
        if (IsEditing)
            return;

        Runtime.Current.Pointers.Focus?.EndEditing();
        Runtime.Current.Pointers.Focus = this;
        lastKeyAt = Clock.Real;
        refused = "";
    }

    /// <summary>Takes the keyboard from it.</summary>
    public void EndEditing()
    {
        if (!IsEditing)
            return;

        Runtime.Current.Pointers.Focus = null;
        if (!IsDestroyed)
            EditingEnded?.Invoke(Text);
    }

    internal override void OnPress() => BeginEditing();

    internal void ReadKeys()
    {
        foreach (var character in Controls.Typed.EnumerateRunes())
        {
            if (character.Value is '\r' or '\n')
                EndEditing();
            else if (IsEditing)
                Edit(character);
        }

        if (Controls.WasPressed(Key.Escape) || !IsUsable)
            EndEditing();
    }

    protected override void OnLateFrame()
    {
        Display.Text = Text;
        // Shown while it is empty, also while it is being typed into: a field that opens focused still says what it wants.
        Placeholder?.Enabled = Text.Length == 0;
        Caret?.Enabled = IsEditing && (Clock.Real - lastKeyAt) % BlinkSeconds < BlinkSeconds / 2;

        // A text too long for the field shows its end, where the typing goes on.
        Display.Alignment = Display.TextSize.X > Display.Box.Width ? Anchor.Right : Anchor.Left;
        Caret?.Box.X = MathF.Min(Display.TextSize.X, Display.Box.Width);
    }

    protected override void OnDeactivated() => EndEditing();

    private void Edit(Rune character)
    {
        lastKeyAt = Clock.Real;
        if (character.Value == '\b')
        {
            refused = "";
            if (Text.Length == 0)
                return;
            Text = Text[..LastCharacterStart(Text)];
        }
        else if (refused.Length > 0 && IsOneCharacter(refused + character))
        {
            refused += character.ToString();
            return;
        }
        else if (!Accepts(character))
        {
            // The marks and joiners that belong to a letter that no face has go with it, rather than onto the letter before.
            refused = character.ToString();
            return;
        }
        else if (Text.Length + character.Utf16SequenceLength <= CharacterLimit)
        {
            refused = "";
            Text += character.ToString();
        }
        else
        {
            // A character that does not fit whole is not taken at all. Its parts come one by one, from a tool that types or a
            // system that sends each code point by itself, so those taken already go too, and those still to come are left out.
            var extended = Text + character.ToString();
            var start = LastCharacterStart(extended);
            refused = extended[start..];
            if (start == Text.Length)
                return;
            Text = Text[..start];
        }

        Changed?.Invoke(Text);
    }

    // What a player sees as one character may be several code points, an emoji with its variation selector say, and goes as one.
    private static int LastCharacterStart(string text)
    {
        var last = 0;
        for (var at = 0; at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
            last = at;
        return last;
    }

    private static bool IsOneCharacter(string text) => StringInfo.GetNextTextElementLength(text) == text.Length;

    // A character that no face has would show as a box, so it is not taken.
    private bool Accepts(Rune character) =>
        DigitsOnly ? character.IsAscii && char.IsAsciiDigit((char)character.Value)
            : !Rune.IsControl(character) && FontStack.Of(Display.Bold).Shows(character);
}
