namespace Kelvador.Game.Menus;

/// <summary>Has its canvas keep its width, or its height on a screen at least twice as wide as it is high.</summary>
public sealed class AspectRatioFitter : Component
{
    public static bool MatchesHeight(int screenWidth, int screenHeight) => screenWidth / screenHeight >= 2;

    protected override void OnAttach()
    {
        var canvas = Owner.Get<Canvas>();
        if (!MatchesHeight((int)Screen.Width, (int)Screen.Height))
            canvas.MatchWidth();
    }
}
