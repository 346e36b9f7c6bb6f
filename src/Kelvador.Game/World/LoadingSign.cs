using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Game.World;

/// <summary>The loading scene's sign, carried over into the level's first moments so that the change of scene does not show.</summary>
internal sealed class LoadingSign(SceneObject sign)
{
    private const float Drop = 70;
    private const float LeaveTime = 0.5f;
    private const float TipDelay = 0.4f;

    /// <summary>Null when the level was started without the loading scene ever having run.</summary>
    public static LoadingSign? Show(SceneObject canvas)
    {
        if (GlobalCommons.Instance.GetPauseItemsGO()?.Template?.Instantiate(canvas) is not { } sign)
            return null;

        sign.Find<Label>("TipText").Text = LoadingSceneController.GetCurrentTankmanPhrase();
        return new LoadingSign(sign);
    }

    public void Remove()
    {
        Leave(sign.Find<Image>("LoadingImage"), delay: 0);
        Leave(sign.Find<Label>("TipText"), TipDelay).OnCompleteWithCoroutine(sign.Destroy);
    }

    private static Tween Leave<T>(T widget, float delay)
        where T : Component, IFadeable
    {
        widget.Owner.TweenLocalPosition(widget.Owner.LocalPosition - new Vector2(0, Drop), LeaveTime).Eased(Ease.InCubic).Delayed(delay);
        return widget.TweenAlpha(0, LeaveTime).Delayed(delay);
    }
}
