using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Tweens;

/// <summary>Drives one value along a path that is given by its start value and the eased progress.</summary>
internal sealed class ValueTween<T>(Entity target, Func<T> get, Action<T> set, float seconds, Func<T, float, T> path) : Tween(target)
    where T : struct
{
    private T? start;

    private protected override float LoopLength => seconds;

    private protected override void ShowLoop(double time) =>
        set(path(start ??= get(), time >= seconds ? 1 : Tweens.Easing.Apply(Easing, (float)(time / seconds))));
}
