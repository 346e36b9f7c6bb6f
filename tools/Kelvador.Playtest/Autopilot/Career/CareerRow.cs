using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>What it took to get past one level of a career.</summary>
/// <param name="Level">Its number; 0 for the tutorial.</param>
/// <param name="Attempts">Every attempt, the win last.</param>
/// <param name="Replays">The arenas or earlier levels that were played for coins in between.</param>
/// <param name="Loadout">The tank that won.</param>
public sealed record CareerRow(int Level, string Name, IReadOnlyList<Outcome> Attempts, IReadOnlyList<Outcome> Replays, string Loadout)
{
    public const string Header = "level name               attempts replays  win s  all s  health damage   coins  loadout";

    public float Seconds => Attempts.Concat(Replays).Sum(played => played.Seconds);

    public int Coins => Attempts.Concat(Replays).Sum(played => played.Coins);

    public override string ToString() =>
        Invariant($"{Level,5} {Name,-18} {Attempts.Count,8} {Replays.Count,7} {Attempts[^1].Seconds,6:0} {Seconds,6:0} ")
        + Invariant($"{Attempts[^1].Health,7:0%} {Attempts[^1].DamageFactor,6:0.00} {Coins,7}  {Loadout}");
}
