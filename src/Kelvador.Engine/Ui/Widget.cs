using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>A component of the interface. Its object gets a <see cref="Ui.Box"/> if it has none.</summary>
public abstract class Widget : Component
{
    /// <summary>Its object's rectangle.</summary>
    public Box Box => Owner.Box!;

    private protected override void OnAdded() => Box.Of(Owner);
}
