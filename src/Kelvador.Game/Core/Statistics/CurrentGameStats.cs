using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>The counters and the coins of the level being played.</summary>
public sealed class CurrentGameStats
{
    private readonly EncipheredInt moneyCollected = new();

    public GameStatistics GameStatistics { get; } = new(isGlobal: false);

    public int MoneyCollected => moneyCollected.Value;

    /// <summary>Adds coins to the level's take and, at once, to the wallet.</summary>
    public void PickupMoney(int amount, bool showUIText)
    {
        var total = MoneyCollected + amount;
        moneyCollected.Value = total;
        if (showUIText)
            GameplayCommons.Instance.gameplayUIController.ShowProfitText(total);
        GlobalCommons.Progress.IncreaseMoney(amount);
    }
}
