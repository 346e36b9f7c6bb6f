using Kelvador.Game.World;
using Spot = (int X, int Y);

namespace Kelvador.Tests.World;

/// <summary>A level grid with the geometry that the content checks ask about.</summary>
internal sealed record SurveyedLevel(string Name, int Number, IReadOnlyList<string> Rows)
{
    public static readonly Spot[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public int Width => Rows[0].Length;

    public int Height => Rows.Count;

    public Spot Start => Find(LevelCells.Start).Single();

    public IEnumerable<Spot> Spots => Block(0, 0, Width - 1, Height - 1);

    /// <summary>The character of a cell; beyond the edge it is void.</summary>
    public char this[Spot at] => at.X >= 0 && at.X < Width && at.Y >= 0 && at.Y < Height ? Rows[at.Y][at.X] : LevelCells.Void;

    public static List<SurveyedLevel> ReadPack(string pack) =>
        [.. AllLevels.ReadPack(pack).Levels.Select((level, i) => new SurveyedLevel(level.Name!, i + 1, level.Tilemap!))];

    public static IEnumerable<Spot> Block(int left, int bottom, int right, int top) =>
        from y in Enumerable.Range(bottom, top - bottom + 1) from x in Enumerable.Range(left, right - left + 1) select (x, y);

    public static IEnumerable<Spot> Around(Spot at, int reach = 1) => Block(at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);

    public static float Distance(Spot a, Spot b) => float.Hypot(a.X - b.X, a.Y - b.Y);

    public CellInfo Info(Spot at) => LevelCells.Describe(this[at]);

    public IEnumerable<Spot> Find(char cell) => Spots.Where(at => this[at] == cell);

    public int Count(Func<CellInfo, bool> test) => Spots.Count(at => test(Info(at)));

    /// <summary>The cells a tank gets to from the start, shooting down every breakable wall that is not <paramref name="shut"/>.</summary>
    public HashSet<Spot> Reachable(Func<Spot, bool>? shut = null)
    {
        HashSet<Spot> reached = [Start];
        var frontier = new Queue<Spot>(reached);
        while (frontier.TryDequeue(out var at))
        {
            foreach (var side in Sides)
            {
                Spot next = (at.X + side.X, at.Y + side.Y);
                if (!Info(next).IsImpassable && shut?.Invoke(next) != true && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }

        return reached;
    }

    /// <summary>Whether no whole wall stands on the line between two cells.</summary>
    public bool InSight(Spot from, Spot to)
    {
        const int Samples = 60;
        return Enumerable.Range(0, Samples)
            .Select(i => Vector2.Round(Vector2.Lerp(new(from.X, from.Y), new(to.X, to.Y), (float)i / Samples)))
            .All(point => Info(((int)point.X, (int)point.Y)).Kind
                is not (CellKind.SolidWall or CellKind.BrickWall or CellKind.HarderBrickWall or CellKind.Gate));
    }

    public override string ToString() => $"{Number} {Name}";
}
