using Kelvador.Game.Weapons;
using static Kelvador.Game.Weapons.WeaponTypes;

namespace Kelvador.Playtest;

/// <summary>How a frame's cost grows with the enemies that are awake: one field, with a crowd, twice that crowd and four times it.</summary>
internal static class CrowdBench
{
    private const double Budget = 1.8;
    private const int Rounds = 5, SettlingFrames = 180, MeasuredFrames = 1200;

    // So small that no enemy is ever far enough from the player to be switched off.
    private const int Columns = 16, Rows = 9;

    private static readonly int[] Crowds = [30, 60, 120];

    private static readonly WeaponTypes[] Weapons = [machinegun, shotgun, minigun, cannon, homingRocket, laser];

    public static void Measure(Scorecard card)
    {
        card.Heading("Twice the enemies");

        // Every round plays the same frames, so the quickest is the one that the rest of the machine disturbed least.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Crowds.Select(Play).ToList()).ToList();
        var quickest = Crowds.Select((_, i) => rounds.Min(round => round[i])).ToList();
        card.Note(string.Join(", ", quickest.Select(crowd => $"mean frame {crowd.Cost:0.000} ms with {crowd.Awake:0} enemies awake")));
        foreach (var (few, many) in quickest.Zip(quickest.Skip(1)))
            card.AtMost($"frame cost with twice the active enemies, from {few.Awake:0}", many.Cost / few.Cost, Budget, "times");
    }

    private static (double Cost, double Awake) Play(int enemies)
    {
        using var game = Skirmish.Start(Skirmish.Field(Columns, Rows), BenchFight.Level, options: new() { Progress = BenchFight.Veteran });
        Medic.Join();
        var pilot = new Pilot(game, seed: 1);
        var places = new Random(1);
        List<(double Cost, int Awake)> frames = [];
        game.Stepped += () => frames.Add((FrameSample.Latest.Total, Skirmish.Enemies.Count(enemy => enemy.TankBase.Active)));
        while (frames.Count < SettlingFrames + MeasuredFrames)
        {
            if (Skirmish.Enemies.Count < enemies)
                Skirmish.Spawn(Skirmish.Cell(places.Next(Columns), places.Next(Rows)), Weapons[places.Next(Weapons.Length)]);
            pilot.Step();
        }

        frames.RemoveRange(0, SettlingFrames);
        return (frames.Average(frame => frame.Cost), frames.Average(frame => frame.Awake));
    }
}
