using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>Fades and locks its object and everything under it together.</summary>
public sealed class Group : Widget, IFadeable
{
    /// <summary>What the opacity of all in it is multiplied by. It takes clicks even at 0.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls in it still swallow clicks but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, clicks pass through all in it.</summary>
    public bool BlocksClicks { get; set; } = true;
}
