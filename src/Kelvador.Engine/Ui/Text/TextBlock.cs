using System.Buffers;
using System.Text;
using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>A text broken into lines for a room. It is laid out again only when the request differs from the last.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.5f;
    private const float BalanceStep = 0.5f;
    private const float Slack = 0.01f;

    private readonly List<(int Start, int Length, float Width)> breaks = [];
    private readonly List<string> lines = [];
    private Request request;
    private string text = "";

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows => Size.X > request.Room.X + Slack || Size.Y > request.Room.Y + Slack;

    public TextBlock Lay(in Request wanted)
    {
        if (wanted == request)
            return this;

        request = wanted;
        text = Composed(request.Capitals ? request.Text.ToUpperInvariant() : request.Text);
        Break(request.Size);
        while (Overflows && request.MinSize > 0 && FontSize > request.MinSize)
            Break(MathF.Max(request.MinSize, FontSize - ShrinkStep));

        lines.Clear();
        foreach (var (start, length, _) in breaks)
            lines.Add(text.Substring(start, length));
        return this;
    }

    public void Draw(DrawList list, in Matrix3x2 place, Area area, Vector2 alignment, Rgba color, Rgba outlineColor, float outline)
    {
        outline *= FontSize / request.Size;

        // Capitals sit in the middle of their line, which is what looks centred on a button.
        var top = area.Min.Y + (area.Size.Y - Size.Y) * alignment.Y + Size.Y;
        var baseline = top - FontSize * (1 + FontStack.Of(request.Bold).CapitalHeight) / 2;
        for (var i = 0; i < lines.Count; i++, baseline -= FontSize * request.LineSpacing)
        {
            if (lines[i].Length == 0)
                continue;

            var start = Matrix3x2.CreateTranslation(area.Min.X + (area.Size.X - breaks[i].Width) * alignment.X, baseline);
            list.AddText(new TextRun(lines[i], start * place, FontSize, request.Bold, color, outlineColor, outline));
        }
    }

    private void Break(float size)
    {
        FontSize = size;
        breaks.Clear();
        var (face, widest) = (FontStack.Of(request.Bold), 0f);
        for (var start = 0; start <= text.Length;)
        {
            var rest = text.AsSpan(start);
            var paragraph = rest.IndexOf('\n') is var end and >= 0 ? rest[..end] : rest;
            var length = request.Wrap ? FirstLine(paragraph, face, (request.Room.X + Slack) / size) : paragraph.Length;
            var width = face.Width(paragraph[..length]) * size;
            breaks.Add((start, length, width));
            widest = MathF.Max(widest, width);
            start += length + 1;
        }

        Size = new Vector2(widest, size * (1 + (breaks.Count - 1) * request.LineSpacing));
    }

    // Glyphs are set one after another, without placing marks over letters, so a name that comes with its accents apart, as some
    // systems write them, is put together into the letters that the faces draw whole. A lone half of a surrogate pair, which
    // normalising refuses, leaves the text as it is: it shows as a box.
    private static string Composed(string text)
    {
        if (Ascii.IsValid(text))
            return text;

        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var length) != OperationStatus.Done)
                return text;
            rest = rest[length..];
        }

        return text.Normalize();
    }

    /// <summary>The length of a paragraph's first line. Balancing narrows the room for as long as that costs no further line.</summary>
    private int FirstLine(ReadOnlySpan<char> paragraph, FontStack face, float room)
    {
        if (request.Balanced && CountLines(paragraph, face, room) is > 1 and var count)
        {
            while (room > BalanceStep && CountLines(paragraph, face, room - BalanceStep) == count)
                room -= BalanceStep;
        }

        return WordsThatFit(paragraph, face, room);
    }

    private static int CountLines(ReadOnlySpan<char> paragraph, FontStack face, float room)
    {
        var count = 0;
        for (var start = 0; start < paragraph.Length; count++)
            start += WordsThatFit(paragraph[start..], face, room) + 1;
        return count;
    }

    /// <summary>The length of the whole words that fit a width in ems; a first word that is too long stays whole.</summary>
    private static int WordsThatFit(ReadOnlySpan<char> text, FontStack face, float room)
    {
        var (fitting, width) = (0, 0f);
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == ' ')
                fitting = i;
            Rune.DecodeFromUtf16(text[i..], out var character, out var length);
            width += face.Find(character).Advance;
            if (width > room && fitting > 0)
                return fitting;
            i += length;
        }

        return text.Length;
    }

    public readonly record struct Request(
        string Text, bool Bold, float Size, float MinSize, float LineSpacing, bool Wrap, Vector2 Room,
        bool Capitals = false, bool Balanced = false);
}
