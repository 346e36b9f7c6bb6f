namespace Kelvador.Engine.Tweens;

/// <summary>How a tween's progress is shaped.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    InOutQuint,
    InOutSine,
    OutBack,
}
