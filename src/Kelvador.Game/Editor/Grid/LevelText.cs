using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.Editor.LevelEditorController;

namespace Kelvador.Game.Editor;

/// <summary>What the editor does to a level as text: equally long rows, bottom row first.</summary>
public static class LevelText
{
    /// <summary>The most columns, and the most rows, that the editor holds.</summary>
    public const int MaxSide = 40;

    private const char Wall = LevelCells.SolidWall;

    /// <summary>Whether the rows make a rectangle that fits the editor, of characters that it has pictures for.</summary>
    public static bool CanBeShown(IReadOnlyList<string?> rows) =>
        rows is { Count: > 0 and <= MaxSide } and [{ Length: > 0 and <= MaxSide and var width }, ..]
        && rows.All(row => row?.Length == width && row.All(ItemTable.IsItem));

    /// <summary>A walled field of floor.</summary>
    public static List<string> Empty(Point2 size) => [Border(size.x), .. Enumerable.Repeat(OpenRow(size.x), size.y - 2), Border(size.x)];

    /// <summary>The part of a size that resizing in a direction changes.</summary>
    public static int Along(Point2 size, LevelResizeDirection direction) =>
        direction is LevelResizeDirection.Left or LevelResizeDirection.Right ? size.x : size.y;

    /// <summary>Moves the border on one side a line outwards, leaving floor where it stood.</summary>
    public static void Expand(List<string> rows, LevelResizeDirection direction)
    {
        var width = rows[0].Length;
        switch (direction)
        {
            case LevelResizeDirection.Up:
                rows[^1] = OpenRow(width);
                rows.Add(Border(width));
                break;
            case LevelResizeDirection.Down:
                rows[0] = OpenRow(width);
                rows.Insert(0, Border(width));
                break;
            default:
                for (var y = 0; y < rows.Count; y++)
                {
                    var opened = y == 0 || y == rows.Count - 1 ? Wall : LevelCells.Floor;
                    rows[y] = direction == LevelResizeDirection.Left ? $"{Wall}{opened}{rows[y][1..]}" : $"{rows[y][..^1]}{opened}{Wall}";
                }

                break;
        }
    }

    /// <summary>Moves the border on one side a line inwards, over whatever stood there.</summary>
    public static void Shrink(List<string> rows, LevelResizeDirection direction)
    {
        var border = Border(rows[0].Length);
        switch (direction)
        {
            case LevelResizeDirection.Up:
                rows.RemoveAt(rows.Count - 1);
                rows[^1] = border;
                break;
            case LevelResizeDirection.Down:
                rows.RemoveAt(0);
                rows[0] = border;
                break;
            default:
                for (var y = 0; y < rows.Count; y++)
                    rows[y] = direction == LevelResizeDirection.Left ? Wall + rows[y][2..] : rows[y][..^2] + Wall;
                break;
        }
    }

    /// <summary>The rows without the void around them, each on a line as it would stand in a pack file.</summary>
    public static string CroppedListing(IEnumerable<string> rows)
    {
        List<string> cropped = [.. rows];
        LevelUtils.CropLevel(cropped);
        return string.Concat(cropped.Select(row => $"\"{row}\",\n"));
    }

    private static string Border(int width) => new(Wall, width);

    private static string OpenRow(int width) => width < 2 ? Border(width) : Wall + new string(LevelCells.Floor, width - 2) + Wall;
}
