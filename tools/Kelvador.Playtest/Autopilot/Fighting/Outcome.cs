using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>How one attempt at a level ended.</summary>
/// <param name="Seconds">Game time until it was won or lost.</param>
/// <param name="Health">The share of the tank's hit points that was left.</param>
/// <param name="Kills">Tanks destroyed.</param>
/// <param name="Coins">The take, after the results have doubled it.</param>
/// <param name="DamageFactor">What the game's adaptive difficulty multiplied the tank's damage by.</param>
/// <param name="SurvivalTier">The tier that survival had reached, counted from 1; null in the other modes.</param>
public sealed record Outcome(float Seconds, float Health, int Kills, int Coins, float DamageFactor, int? SurvivalTier)
{
    public bool Won => Health > 0;

    internal static Outcome OfLevel(float seconds)
    {
        var stats = Level.levelStateController.currentGameStats;
        return new Outcome(
            seconds,
            Tank.HPPercentage,
            stats.GameStatistics.GetStat(GameStatistics.Stat.TanksDestroyed),
            stats.MoneyCollected,
            Tank.GetPlayerDamageMultiplier(),
            Scene.TryFind<SurvivalModeController>()?.difficultyTier + 1);
    }
}
