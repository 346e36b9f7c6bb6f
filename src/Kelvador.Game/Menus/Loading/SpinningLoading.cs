namespace Kelvador.Game.Menus;

/// <summary>Turns its object clockwise, even while time stands still.</summary>
public sealed class SpinningLoading : Component
{
    private const float DegreesPerFrame = 2;

    protected override void OnFrame() => Owner.LocalRotation = (Owner.LocalRotation - DegreesPerFrame) % 360;
}
