namespace Kelvador.Game.Hud;

internal static class Revealing
{
    /// <summary>Switches a widget or sprite on, unseen, and fades it in.</summary>
    public static Tween Reveal<T>(this T item, float seconds, float alpha = 1)
        where T : Component, IFadeable
    {
        item.Enabled = true;
        item.Alpha = 0;
        return item.TweenAlpha(alpha, seconds);
    }
}
