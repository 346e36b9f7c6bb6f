namespace Kelvador.Engine.Drawing;

/// <summary>Something with an opacity.</summary>
public interface IFadeable
{
    /// <summary>From 0, invisible, to 1.</summary>
    float Alpha { get; set; }
}
