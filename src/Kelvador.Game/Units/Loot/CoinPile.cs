using static Kelvador.Game.Core.GlobalBalance;

namespace Kelvador.Game.Units;

/// <summary>A sum of money as coins.</summary>
public readonly record struct CoinPile(int Platinum, int Golden, int Bronze)
{
    /// <summary>
    /// Splits a sum into the fewest coins, then breaks big ones up until there are enough to look like loot. The result is only
    /// about the sum: what does not make a whole coin is lost, and there is always one coin at least.
    /// </summary>
    public static CoinPile Worth(int money, int wantedCoins)
    {
        var (platinum, rest) = Math.DivRem(money, COINVALUE_PLATINUM);
        var (golden, change) = Math.DivRem(rest, COINVALUE_GOLDEN);
        var bronze = change / COINVALUE_BRONZE;

        while (platinum + golden + bronze < wantedCoins && platinum + golden > 0)
        {
            if (golden > 0)
                (golden, bronze) = (golden - 1, bronze + COINVALUE_GOLDEN / COINVALUE_BRONZE);
            else
                (platinum, golden) = (platinum - 1, COINVALUE_PLATINUM / COINVALUE_GOLDEN);
        }

        return platinum + golden + bronze > 0 ? new CoinPile(platinum, golden, bronze) : new CoinPile(0, 0, 1);
    }
}
