namespace Kelvador.Game.Hud;

/// <summary>An effect that a part of the HUD can play.</summary>
public abstract class VisualEffectBase : Component
{
    public abstract void PlayEffect();

    public abstract void PlayEffectAt(Vector2 position);
}
