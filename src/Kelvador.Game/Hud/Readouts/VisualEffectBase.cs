namespace Kelvador.Game.Hud;

public abstract class VisualEffectBase : Component
{
    public abstract void PlayEffect();

    public abstract void PlayEffectAt(Vector2 position);
}
