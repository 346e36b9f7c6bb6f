namespace Kelvador.Engine.Scenes;

/// <summary>Something in a scene that can be destroyed: an object or a component.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Ends it. From this call on it no longer exists and gets no steps or contacts; it is taken apart after the current
    /// physics step or frame. Its members stay readable, so code that still holds it does not crash.
    /// </summary>
    public abstract void Destroy();

    internal abstract void TakeApart();
}
