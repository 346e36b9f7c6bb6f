using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Ui;

/// <summary>The two looks of a check box or a tab. It only shows a state: whoever listens to the button sets it.</summary>
public sealed class Toggle : Widget
{
    /// <summary>The image that changes; it is hidden in a state that has no sprite.</summary>
    public required Image Face { get; init; }

    /// <summary>Its face while it is on.</summary>
    public Sprite? OnSprite { get; init; }

    /// <summary>Its face while it is off.</summary>
    public Sprite? OffSprite { get; init; }

    /// <summary>Which of its two states it shows.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Face.Sprite = value ? OnSprite : OffSprite;
            Face.Enabled = Face.Sprite is not null;
        }
    }

    private protected override void OnAdded()
    {
        base.OnAdded();
        IsOn = IsOn;
    }
}
