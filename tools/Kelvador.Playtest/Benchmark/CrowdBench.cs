using Kelvador.Game.Weapons;
using static Kelvador.Game.Weapons.WeaponTypes;

namespace Kelvador.Playtest;

/// <summary>How a frame's cost grows with the enemies that are awake: one field, with a crowd and with twice that crowd.</summary>
internal static class CrowdBench
{
    private const int Crowd = 30;
    private const double Budget = 2.3;
    private const int Rounds = 5, SettlingFrames = 180, MeasuredFrames = 1200;

    // So small that no enemy is ever far enough from the player to be switched off.
    private const int Columns = 16, Rows = 9;

    private static readonly WeaponTypes[] Weapons = [machinegun, shotgun, minigun, cannon, homingRocket, laser];

    public static void Measure(Scorecard card)
    {
        card.Heading("Twice the enemies");

        // Every round plays the same frames, so the quickest is the one that the rest of the machine disturbed least.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Few: Play(Crowd), Many: Play(2 * Crowd))).ToList();
        var (few, many) = (rounds.Min(round => round.Few), rounds.Min(round => round.Many));
        card.Note($"mean frame {few.Cost:0.000} ms with {few.Awake:0} enemies awake, {many.Cost:0.000} ms with {many.Awake:0}");
        card.AtMost("frame cost with twice the active enemies", many.Cost / few.Cost, Budget, "times");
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
