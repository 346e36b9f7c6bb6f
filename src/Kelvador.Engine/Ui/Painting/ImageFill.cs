namespace Kelvador.Engine.Ui;

/// <summary>Which part of an image shows while its fill amount is below 1.</summary>
public enum ImageFill
{
    FromLeft,
    FromBottom,

    /// <summary>A sector from twelve o'clock.</summary>
    Clockwise,

    /// <summary>A sector from twelve o'clock.</summary>
    CounterClockwise,
}
