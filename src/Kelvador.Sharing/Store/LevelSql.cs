namespace Kelvador.Sharing;

/// <summary>The schema and the list queries, side by side because each query must match its index term for term.</summary>
internal static class LevelSql
{
    // Lowest share of wins first. Counting one extra win in two extra plays keeps a single lost attempt from topping the list.
    private const string Hardest = "(win_count + 1.0) / (play_count + 2), id DESC";
    private const string MostPlayed = "play_count DESC, id DESC";
    private const string MostLiked = "like_count DESC, id DESC";

    // One index cannot both rank levels and bound their age, and the all-time leaders are mostly old. So each period has indexes that
    // hold only its own levels, and Retire takes a level out of them as it ages.
    private const string InWeek = "hidden = 0 AND in_week = 1";
    private const string InMonth = "hidden = 0 AND in_month = 1";

    private const string Rows = "SELECT id, nickname, level_name FROM";
    private const string Page = "LIMIT $size OFFSET $offset";

    public const string Schema = $"""
        CREATE TABLE IF NOT EXISTS levels (
            id          INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id     TEXT    NOT NULL,
            nickname    TEXT    NOT NULL,
            level_name  TEXT    NOT NULL,
            uploaded_at INTEGER NOT NULL,
            play_count  INTEGER NOT NULL DEFAULT 0,
            win_count   INTEGER NOT NULL DEFAULT 0,
            like_count  INTEGER NOT NULL DEFAULT 0,
            hidden      INTEGER NOT NULL DEFAULT 0,
            in_week     INTEGER NOT NULL DEFAULT 1,
            in_month    INTEGER NOT NULL DEFAULT 1,
            shuffle     INTEGER NOT NULL DEFAULT (random() >> 32),
            data        TEXT    NOT NULL
        ) STRICT;
        CREATE INDEX IF NOT EXISTS latest ON levels (id) WHERE hidden = 0;
        CREATE INDEX IF NOT EXISTS by_author ON levels (user_id) WHERE hidden = 0;
        CREATE INDEX IF NOT EXISTS shuffled ON levels (shuffle, id, nickname, level_name) WHERE hidden = 0;
        CREATE INDEX IF NOT EXISTS week_age ON levels (uploaded_at) WHERE in_week = 1;
        CREATE INDEX IF NOT EXISTS week_hardest ON levels ({Hardest}) WHERE {InWeek};
        CREATE INDEX IF NOT EXISTS week_played ON levels ({MostPlayed}) WHERE {InWeek};
        CREATE INDEX IF NOT EXISTS week_liked ON levels ({MostLiked}) WHERE {InWeek};
        CREATE INDEX IF NOT EXISTS month_age ON levels (uploaded_at) WHERE in_month = 1;
        CREATE INDEX IF NOT EXISTS month_hardest ON levels ({Hardest}) WHERE {InMonth};
        CREATE INDEX IF NOT EXISTS month_played ON levels ({MostPlayed}) WHERE {InMonth};
        CREATE INDEX IF NOT EXISTS month_liked ON levels ({MostLiked}) WHERE {InMonth};
        """;

    public const string Retire = """
        UPDATE levels SET in_week = 0 WHERE in_week = 1 AND uploaded_at < $weekStart;
        UPDATE levels SET in_month = 0 WHERE in_month = 1 AND uploaded_at < $monthStart;
        """;

    // Every level has a random place on a ring; a random list walks once round the ring from where its seed points. SQLite runs the
    // halves of a UNION ALL in order. The index holds the names too, since fetching rows from all over the file would wait on the disk.
    private const string RandomPage = $"""
        SELECT * FROM ({Rows} levels WHERE hidden = 0 AND shuffle >= $start ORDER BY shuffle, id LIMIT $end)
        UNION ALL
        SELECT * FROM ({Rows} levels WHERE hidden = 0 AND shuffle < $start ORDER BY shuffle, id LIMIT $end)
        {Page}
        """;

    /// <summary>The query for a page of a list, put together from constants alone.</summary>
    public static string ListPage(LevelListOrder order, LevelListPeriod period)
    {
        var inPeriod = period == LevelListPeriod.Weekly ? InWeek : InMonth;
        return order switch
        {
            LevelListOrder.Latest => $"{Rows} levels WHERE hidden = 0 ORDER BY id DESC {Page}",
            LevelListOrder.Hardest => $"{Rows} levels WHERE {inPeriod} ORDER BY {Hardest} {Page}",
            LevelListOrder.MostPlayed => $"{Rows} levels WHERE {inPeriod} ORDER BY {MostPlayed} {Page}",
            LevelListOrder.MostLiked => $"{Rows} levels WHERE {inPeriod} ORDER BY {MostLiked} {Page}",
            LevelListOrder.Random => RandomPage,
            LevelListOrder.My => $"{Rows} levels WHERE hidden = 0 AND user_id = $user ORDER BY id DESC {Page}",
            _ => throw new ArgumentOutOfRangeException(nameof(order)),
        };
    }
}
