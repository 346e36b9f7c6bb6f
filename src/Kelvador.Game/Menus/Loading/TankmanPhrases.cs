using System.Globalization;
using Kelvador.Game.Text;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Menus.LoadingSceneController;

namespace Kelvador.Game.Menus;

/// <summary>What the loading sign says: a tip or one of the player's lifetime figures, never the same twice in a row.</summary>
public sealed class TankmanPhrases
{
    private const int TipKeys = 16;
    private const int AutoAimTip = 6;
    private const int PadsTip = 15;
    private const int SmallestQuotedValue = 2;

    // In the order of their text keys.
    private static readonly Stat[] StatsPhrases =
    [
        Stat.BarrelsExploded, Stat.BiggestCombo, Stat.BonusCratesPopped, Stat.CoinsCollected,
        Stat.EnemyRocketsDodged, Stat.SpawnersDestroyed, Stat.TanksDestroyed, Stat.TowersDestroyed,
    ];

    private static readonly int[] UnluckyNumbers = [4, 9, 13, 17, 26, 191, 666];

    private readonly List<string> TipsPool = [];
    private (TankmanPhraseType Type, int Id) current = (TankmanPhraseType.Tip, 0);

    /// <summary>The current phrase; a figure is quoted as it stands now.</summary>
    public string Text => current switch
    {
        (TankmanPhraseType.Tip, var id) when id < TipsPool.Count => TipsPool[id],
        (TankmanPhraseType.Stat, var id) =>
            Phrase.Of($"StatTip{id + 1}Pt1") + ValueOf(id).ToString(CultureInfo.InvariantCulture) + Phrase.Of($"StatTip{id + 1}Pt2"),
        _ => Phrase.Of("FailoverTip"),
    };

    public void PopulateTips()
    {
        TipsPool.Clear();
        for (var number = 1; number <= TipKeys; number++)
        {
            // This one is two texts with the figure between them.
            if (number == AutoAimTip)
                TipsPool.Add($"{Tip(number)}25% {Tip(++number)}");
            else if (number != PadsTip || Progress.ShowGamePads)
                TipsPool.Add(Tip(number));
        }
    }

    public void InitializePhrase()
    {
        var previous = current;
        while (current == previous)
        {
            current = Rng.Toss && Rng.Range(0, StatsPhrases.Length) is var id && IsWorthQuoting(ValueOf(id))
                ? (TankmanPhraseType.Stat, id)
                : (TankmanPhraseType.Tip, Rng.Range(0, TipsPool.Count));
        }
    }

    private static bool IsWorthQuoting(int value) => value >= SmallestQuotedValue && !UnluckyNumbers.Contains(value);

    private static int ValueOf(int id) => Progress.GameStatistics.GetStat(StatsPhrases[id]);

    private static string Tip(int number) => Phrase.Of($"TankmanTipText{number}");
}
