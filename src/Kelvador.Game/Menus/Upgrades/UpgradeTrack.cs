namespace Kelvador.Game.Menus;

/// <summary>An item's level, and the price of the step up from each level.</summary>
public readonly record struct UpgradeTrack(int Level, int[] Prices)
{
    public int TopLevel => Prices.Length;

    public bool IsAtTop => Level >= TopLevel;

    /// <summary>The price of the next step; 0 when there is none.</summary>
    public int Price => IsAtTop ? 0 : Prices[Level];

    public bool CanBeBoughtWith(int wallet) => !IsAtTop && Price <= wallet;
}
