namespace Kelvador.Game.World;

/// <summary>Ready-made copies of a template, handed out in turn. A copy is free while it is inactive; the ring only grows.</summary>
public sealed class ObjectRing<T>
    where T : Component
{
    private readonly List<T> items;
    private readonly Template template;
    private readonly Action<T>? prepare;
    private int next;

    public ObjectRing(Template template, int size, Action<T>? prepare = null)
    {
        (this.template, this.prepare) = (template, prepare);
        items = [.. Enumerable.Range(0, size).Select(_ => Make())];
    }

    public int Count => items.Count;

    /// <summary>A copy, activated and placed.</summary>
    public T Take(Vector2 position)
    {
        var item = items[next];
        if (item.Owner.Active)
        {
            // The busy one moves up a place and is passed over.
            item = Make();
            items.Insert(next++, item);
        }

        next = (next + 1) % items.Count;
        item.Position = position;
        item.Owner.Active = true;
        return item;
    }

    private T Make()
    {
        var item = template.Instantiate().Get<T>();
        item.Owner.Active = false;
        prepare?.Invoke(item);
        return item;
    }
}
