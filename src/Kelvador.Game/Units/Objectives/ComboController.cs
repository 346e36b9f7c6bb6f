/*
 * Keeps a run alive while kicks come within three seconds of each other. Kick lengthens the run or
 * starts it at 1; Update, which has to be called regularly, ends it on a timeout or when the fight
 * is over, and records its length.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Counts destructions that follow each other quickly, and records the longest run.</summary>
public sealed class ComboController
{
    private const float comboWearoffTime = 3;

    private double lastTimeKicked = Battle.LongAgo;
    private bool comboActive;

    public int currentComboValue { get; private set; }

    private static bool IsFightOver => Battle.State.LevelCompletionPending || Battle.Player.PlayerDead;

    public void Kick()
    {
        if (IsFightOver)
            return;

        currentComboValue = comboActive ? currentComboValue + 1 : 1;
        comboActive = true;
        lastTimeKicked = Clock.Fixed;
        Battle.Hud.ShakeComboText(currentComboValue);
    }

    public void Update()
    {
        if (!comboActive || (Clock.Since(lastTimeKicked) <= comboWearoffTime && !IsFightOver))
            return;

        // Clearing the flag keeps the run from being recorded twice; the value itself stays
        // readable until the next Kick.
        comboActive = false;
        Battle.Progress.GameStatistics.UpdateMaxStat(GameStatistics.Stat.BiggestCombo, currentComboValue);
    }
}
