namespace Kelvador.Game.Menus;

/// <summary>The coin balance on show. It closes a sixth of its gap to the wallet each frame.</summary>
internal sealed class WalletDisplay
{
    private const int FramesPerGap = 6;

    private readonly Label label;
    private int _currentCoins;

    public WalletDisplay(Label label, int wallet)
    {
        this.label = label;
        _currentCoins = Wallet = wallet;
        label.ShowNumber(wallet);
    }

    /// <summary>A copy of the player's money, which is too costly to decipher in every frame.</summary>
    public int Wallet { get; set; }

    public void Update()
    {
        var gap = Wallet - _currentCoins;
        if (gap == 0)
            return;

        _currentCoins += Math.Sign(gap) * Math.Max(1, Math.Abs(gap) / FramesPerGap);
        label.ShowNumber(_currentCoins);
    }
}
