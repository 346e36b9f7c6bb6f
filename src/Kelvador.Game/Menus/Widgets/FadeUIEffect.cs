using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Fades the group of its object in and out.</summary>
public sealed class FadeUIEffect : Component
{
    private Group? _canvasGroup;

    public float _fadeTime { get; init; } = 0.15f;

    public void FadeIn()
    {
        if (_canvasGroup is null)
        {
            _canvasGroup = Owner.Get<Group>();
            _canvasGroup.Alpha = 0;
        }

        _canvasGroup.TweenAlpha(1, _fadeTime);
    }

    /// <summary>Fades out. It replaces a fade-out in progress, whose callback then never runs.</summary>
    public void FadeOut(Action? callback = null)
    {
        _canvasGroup ??= Owner.Get<Group>();
        _canvasGroup.KillTweens();
        var fade = _canvasGroup.TweenAlpha(0, _fadeTime);
        if (callback is not null)
            fade.OnCompleteWithCoroutine(callback);
    }
}
