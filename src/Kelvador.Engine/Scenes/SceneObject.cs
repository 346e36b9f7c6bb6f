using Kelvador.Engine.Physics;
using Kelvador.Engine.Ui;

namespace Kelvador.Engine.Scenes;

/// <summary>A named thing in the scene with a place, children and components.</summary>
public sealed class SceneObject : Entity
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private Matrix3x2 toWorld;
    private bool placeIsStale = true;

    /// <summary>Makes an empty object in the scene, under a parent if one is given.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Stage.Roots.Add(this);
        if (parent is not null)
            SetParent(parent);
    }

    /// <summary>The name that screens find it by.</summary>
    public string Name { get; set; }

    /// <summary>The template that it was made from, if it is the root of an instance.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Whether it outlives scene changes. Only objects without a parent can.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The object above it, if any.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The objects directly under it; those destroyed in this frame are still listed.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>Its components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Its own switch: an inactive object and all under it are neither stepped, drawn nor touched.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActive();
            Parent?.Tell(Moment.ChildrenChanged);
        }
    } = true;

    /// <summary>Whether it and everything above it is active.</summary>
    public bool IsActiveInScene { get; private set; } = true;

    /// <summary>The physics layer of its colliders.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Proxy?.Refilter();
        }
    }

    /// <summary>Its place in the parent's space.</summary>
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>Its turn against the parent, in counter-clockwise degrees.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    /// <summary>Its size against the parent; a negative axis mirrors it.</summary>
    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Its place in the world. Setting it teleports a body.</summary>
    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Its turn in the world, in counter-clockwise degrees.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Its own scale times that of everything above it.</summary>
    public Vector2 Scale => LocalScale * (Parent?.Scale ?? Vector2.One);

    /// <summary>The way it faces: its y axis in the world.</summary>
    public Vector2 Up => Vector2.FromAngle(Rotation + 90);

    /// <summary>Its x axis in the world.</summary>
    public Vector2 Right => Vector2.FromAngle(Rotation);

    /// <summary>The matrix from its own space to the world.</summary>
    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (placeIsStale)
            {
                var (x, y) = (Vector2.FromAngle(LocalRotation), LocalScale);
                toWorld = new Matrix3x2(x.X * y.X, x.Y * y.X, -x.Y * y.Y, x.X * y.Y, LocalPosition.X, LocalPosition.Y);
                if (Parent is not null)
                    toWorld *= Parent.ToWorld;
                placeIsStale = false;
            }

            return ref toWorld;
        }
    }

    /// <summary>Its rectangle, if it is part of the interface.</summary>
    public Box? Box { get; internal set; }

    internal PhysicsProxy? Proxy { get; set; }

    private static Stage Stage => Runtime.Current.Stage;

    /// <summary>A world point in this object's own space; the origin while it is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point) => Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Adds a new component.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component. It is attached at once, or when the template or scene being built is complete.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.Join(this);
        Stage.Attach(component);
        return component;
    }

    /// <summary>Adds components and returns the object, for builders.</summary>
    public SceneObject With(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts)
            Add(part);
        return this;
    }

    /// <summary>Its first component of a type, or null.</summary>
    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && (IsDestroyed || !component.IsDestroyed))
                return found;
        }

        return null;
    }

    /// <summary>Its first component of a type, which must be there.</summary>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Makes it the last child of a parent (or a root), keeping its local place unless told to stay where it is.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Leave();
        Parent = parent;
        (parent?.children ?? Stage.Roots).Add(this);
        if (keepWorldPlace)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.Scale ?? Vector2.One));
        Box?.Refit(keepLocalPlace: keepWorldPlace);
        MarkMoved();
        RefreshActive();
        Tell(Moment.ParentChanged);
        parent?.Tell(Moment.ChildrenChanged);
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Moves it among its siblings; on a canvas later ones draw on top. An index past the end means last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.Tell(Moment.ChildrenChanged);
    }

    /// <summary>Ends it with its components and everything under it.</summary>
    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        Stage.Discard(this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    internal void Tell(Moment moment)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
                components[i].Call(moment);
        }
    }

    internal override void TakeApart()
    {
        Dismantle();
        if (Parent is not null)
            Leave();
    }

    private void Dismantle()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].TakeApart();
        for (var i = 0; i < children.Count; i++)
            children[i].Dismantle();
    }

    private void Leave()
    {
        // Searched from the end: what changes parent has usually only just been made.
        var siblings = Parent?.children ?? Stage.Roots;
        if (siblings.LastIndexOf(this) is var index and >= 0)
            siblings.RemoveAt(index);
        Parent?.Tell(Moment.ChildrenChanged);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void RefreshActive()
    {
        var active = Active && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshLive();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }

    private void Change<T>(ref T member, T value)
        where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;

        member = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        placeIsStale = true;
        Proxy?.MarkMoved();
        foreach (var child in children)
            child.MarkMoved();
    }
}
