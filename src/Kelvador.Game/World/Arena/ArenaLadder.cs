namespace Kelvador.Game.World;

/// <summary>Which spawners and turrets an arena holds, by how far the player has come in the campaign.</summary>
public static class ArenaLadder
{
    private const int LastUndoubledLevel = 7;

    private static readonly (int UpToLevel, string Spawners, string Turrets)[] Rungs =
    [
        (7, "5", ""),
        (10, "5", "u"),
        (15, "5h", "u"),
        (20, "5h", "v"),
        (23, "5hi", "vw"),
        (25, "hi", "vw"),
        (30, "hii", "vw"),
        (35, "hiij", "wx"),
        (36, "hiijj", "wx"),
        (38, "hijj", "wx"),
        (40, "ijj", "wx"),
        (45, "ijjk", "xy"),
        (46, "jjkk", "xy"),
        (50, "jkkk", "xyz"),
        (51, "kkll", "yz"),
        (60, "kkll", "yzA"),
        (65, "kkllm", "zA"),
        (66, "llmm", "zA"),
        (70, "lllmm", "zA"),
        (72, "llmmm", "zA"),
        (76, "llmmmm", "zA"),
        (int.MaxValue, "", ""),
    ];

    /// <summary>The cell characters to place for a player whose next campaign level is this one.</summary>
    public static (string Spawners, string Turrets) At(int level)
    {
        var (_, spawners, turrets) = Rungs.First(rung => level <= rung.UpToLevel);
        return level > LastUndoubledLevel ? (spawners + spawners, turrets + turrets) : (spawners, turrets);
    }
}
