using Kelvador.Engine.Physics;

namespace Kelvador.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. Components step in the order they were made.</summary>
public abstract class Component : Entity
{
    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The owner's place in the world.</summary>
    public Vector2 Position { get => Owner.Position; set => Owner.Position = value; }

    /// <summary>A disabled component is not stepped, drawn or touched, though its object stays active.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    /// <summary>Whether it exists, is enabled and sits on an object that is active.</summary>
    public bool IsLive => WasLive && !IsDestroyed;

    internal Hooks Hooks { get; private set; }

    internal bool IsRunning => HasStarted && IsLive;

    private bool IsAttached { get; set; }

    private bool WasLive { get; set; }

    private bool HasStarted { get; set; }

    private static bool StartHasFailed => Runtime.Running?.StartFailure is not null;

    /// <summary>Removes this component alone; use <c>Owner.Destroy()</c> for the whole object.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Runtime.Current.Stage.Discard(this);
    }

    /// <summary>Runs a routine up to its first wait and goes on with it in later frames, for as long as this component exists.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    /// <summary>Runs an action once a wait is over, if this component still exists then.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>When it is created: inside instantiation, once the whole template or scene stands, active or not.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Whenever it becomes live, the first time right after <see cref="OnAttach"/>.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>Once, while live: after its creator's set-up calls and before any other component's next step.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Each frame, after physics; with duration 0 while time stands still.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Each frame, after all frame steps, routines and tweens, just before drawing.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>After the physics step in which a collider of this object began to touch or overlap another.</summary>
    protected virtual void OnContactBegin(Contact contact)
    {
    }

    /// <summary>After each later physics step of the touch, while either body is awake.</summary>
    protected virtual void OnContactStay(Contact contact)
    {
    }

    /// <summary>After the physics step in which the touch ended.</summary>
    protected virtual void OnContactEnd(Contact contact)
    {
    }

    /// <summary>When the window gains or loses the focus.</summary>
    protected virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>After the owner was put under another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>After the owner gained, lost or reordered a child, or a child was activated or deactivated.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Whenever it stops being live, destruction included.</summary>
    protected virtual void OnDeactivated()
    {
    }

    /// <summary>When it is taken apart.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Lets the engine's own components take their place before any game code can ask for them.</summary>
    private protected virtual void OnAdded()
    {
    }

    internal void Join(SceneObject owner)
    {
        Owner = owner;
        Hooks = HookFinder.Of(GetType());
        IsDestroyed = owner.IsDestroyed;
        OnAdded();
    }

    internal void Attach()
    {
        if (IsDestroyed)
            return;

        IsAttached = true;
        Call(Moment.Attach);
        RefreshLive();
    }

    internal void Start()
    {
        if (HasStarted || !IsLive)
            return;

        HasStarted = true;
        Call(Moment.Start);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RefreshLive()
    {
        var live = IsAttached && !IsDestroyed && Enabled && Owner.IsActiveInScene;
        if (live == WasLive)
            return;

        WasLive = live;
        if (live && !HasStarted)
            Runtime.Current.Stage.QueueStart(this);
        Call(live ? Moment.Activated : Moment.Deactivated);
    }

    internal sealed override void TakeApart()
    {
        RefreshLive();
        if (IsAttached)
            Call(Moment.Destroyed);
        IsAttached = false;
        if (Owner.Exists())
            Owner.Remove(this);
    }

    internal void Call(Moment moment, Contact contact = default)
    {
        // The rest of the frame in which the run's start failed would only trip over what is missing.
        if (StartHasFailed && moment != Moment.Destroyed)
            return;

        try
        {
            switch (moment)
            {
                case Moment.Frame: OnFrame(); break;
                case Moment.PhysicsStep: OnPhysicsStep(); break;
                case Moment.LateFrame: OnLateFrame(); break;
                case Moment.Attach: OnAttach(); break;
                case Moment.Start: OnStart(); break;
                case Moment.Activated: OnActivated(); break;
                case Moment.Deactivated: OnDeactivated(); break;
                case Moment.Destroyed: OnDestroyed(); break;
                case Moment.ContactBegin: OnContactBegin(contact); break;
                case Moment.ContactStay: OnContactStay(contact); break;
                case Moment.ContactEnd: OnContactEnd(contact); break;
                case Moment.FocusGained or Moment.FocusLost: OnFocusChanged(moment == Moment.FocusGained); break;
                case Moment.ParentChanged: OnParentChanged(); break;
                case Moment.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception exception) when (!StartHasFailed)
        {
            Log.Error(exception);
        }
        catch
        {
            // What the failed start left out, as in the call that asked for it; the failure itself is in the log.
        }
    }
}
