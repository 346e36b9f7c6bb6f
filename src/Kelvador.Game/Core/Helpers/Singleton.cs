namespace Kelvador.Game.Core;

/// <summary>Where a run's one component of a kind is registered. A destroyed one counts as none.</summary>
internal sealed class Singleton<T>
    where T : Component
{
    private readonly PerRun<T?> registered = new();

    public T? Value
    {
        get => registered.Value.Exists() ? registered.Value : null;
        set => registered.Value = value;
    }

    /// <summary>The registered one, or else the first in the scene.</summary>
    public T? Find() => Value ??= Scene.TryFind<T>();

    /// <summary>Registers a component, unless another has the place.</summary>
    public bool Claim(T component) => (Value ??= component) == component;

    /// <summary>Claims the place and, if that succeeds, keeps the component's object across scenes.</summary>
    public bool ClaimForRun(T component)
    {
        var claimed = Claim(component);
        if (claimed)
            component.Owner.KeepAcrossScenes = true;
        return claimed;
    }
}
