namespace Kelvador.Game.Core;

/// <summary>Alpha setters, and callbacks put off to the end of the frame so that they never change the scene in mid-tween.</summary>
public static class Extensions
{
    /// <summary>Sets the opacity of a widget or sprite, if it is still there.</summary>
    public static void SetAlpha<T>(this T? target, float p_transparency)
        where T : Entity, IFadeable
    {
        if (target.Exists())
            target.Alpha = p_transparency;
    }

    public static T OnCompleteWithCoroutine<T>(this T tween, Action action)
        where T : Tween
    {
        tween.OnComplete(() => GlobalCommons.ProcessWithCoroutine(action));
        return tween;
    }

    public static T OnStartWithCoroutine<T>(this T tween, Action action)
        where T : Tween
    {
        tween.OnStart(() => GlobalCommons.ProcessWithCoroutine(action));
        return tween;
    }

    /// <summary>Runs an action after a real-time delay, paused or not. The call belongs to the hub, so it outlives the scene.</summary>
    public static void DelayedCallWithCoroutine(float delay, Action action) =>
        GlobalCommons.Instance.After(Wait.RealSeconds(delay), () => GlobalCommons.ProcessWithCoroutine(action));
}
