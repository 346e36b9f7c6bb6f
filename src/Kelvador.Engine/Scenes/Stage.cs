/*
 * Builds a named scene into a tree of objects and drives their components through physics, frame
 * and late-frame passes. A new component enters the step lists at once, but its own Attach is held
 * back while something is under construction, and its Start waits in a queue. Destroyed entities
 * wait in a second queue, and their components stay in the step lists until Settle sweeps them
 * out. RequestScene only notes a name; LoadRequestedScene makes the switch and ends in Settle, so
 * it too belongs between passes.
 */
namespace Kelvador.Engine.Scenes;

/// <summary>Holds the run's objects and takes their components through their life cycle.</summary>
internal sealed class Stage
{
    private readonly List<Component> physicsSteppers = [], frameSteppers = [], lateSteppers = [];
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<Entity> discarded = new();
    /// <summary>
    /// Null outside construction, otherwise the components waiting to attach: flag and list in one.
    /// </summary>
    private List<Component>? underConstruction;
    private string? requestedScene;
    private bool holdsDestroyedSteppers;

    public event Action<string>? SceneChanged;

    public string SceneName { get; private set; } = "";

    public List<SceneObject> Roots { get; } = [];

    /// <summary>
    /// The check throws before the assignment, so an unknown name leaves an earlier request
    /// standing, while a known one replaces it.
    /// </summary>
    public void RequestScene(string name) => requestedScene = Runtime.Current.Content.HasScene(name)
        ? name
        : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    public void LoadRequestedScene()
    {
        if (requestedScene is { } name)
            Load(name);
    }

    // Apart from the check above, which runs in every frame, because the closure below is allocated on entry.
    private void Load(string name)
    {
        // Cleared first, so that a request made by the builder or a listener survives until the
        // next LoadRequestedScene.
        requestedScene = null;
        Clear(includeKept: false);
        SceneName = name;
        Clock.BeginScene();
        Log.Info($"scene: {name}");

        var outermost = BeginConstruction();
        Log.Guard(Runtime.Current.Content.SceneBuilder(name));
        EndConstruction(outermost);

        foreach (var listener in Delegate.EnumerateInvocationList(SceneChanged))
            Log.Guard(() => listener(name));
        Settle();
    }

    public void Clear(bool includeKept)
    {
        // Walks a copy, as Roots may change while a root is destroyed.
        foreach (var root in Roots.ToArray())
        {
            if (includeKept || !root.KeepAcrossScenes)
                root.Destroy();
        }

        TakeApartDiscarded();
    }

    /// <summary>Holds back attaching until the outermost builder is done, so that a component finds all of its template or scene.</summary>
    public bool BeginConstruction()
    {
        // True only for the call that finds no list. When a scene's builder instantiates a
        // template, Load gets true and Template.Make false, so the template's components attach
        // when Load ends the construction.
        var outermost = underConstruction is null;
        underConstruction ??= [];
        return outermost;
    }

    public void EndConstruction(bool outermost)
    {
        if (!outermost)
            return;

        var built = underConstruction!;
        // Cleared before the loop, so that a component made during an Attach does not join the
        // list being walked.
        underConstruction = null;
        foreach (var component in built)
            component.Attach();
    }

    public void Attach(Component component)
    {
        if (component.Hooks.HasFlag(Hooks.PhysicsStep))
            physicsSteppers.Add(component);
        if (component.Hooks.HasFlag(Hooks.Frame))
            frameSteppers.Add(component);
        if (component.Hooks.HasFlag(Hooks.LateFrame))
            lateSteppers.Add(component);

        if (underConstruction is null)
            component.Attach();
        else
            underConstruction.Add(component);
    }

    public void QueueStart(Component component) => unstarted.Enqueue(component);

    public void Discard(Entity entity) => discarded.Enqueue(entity);

    public void StartNewcomers()
    {
        while (unstarted.TryDequeue(out var component))
            component.Start();
    }

    public void Step(Hooks hook)
    {
        var (steppers, moment) = hook switch
        {
            Hooks.PhysicsStep => (physicsSteppers, Moment.PhysicsStep),
            Hooks.Frame => (frameSteppers, Moment.Frame),
            _ => (lateSteppers, Moment.LateFrame),
        };

        StartNewcomers();

        // The list may grow on the way: what is made during a pass takes its first step in the same pass.
        for (var i = 0; i < steppers.Count; i++)
        {
            if (!steppers[i].IsRunning)
                continue;

            steppers[i].Call(moment);
            // Newcomers stand at the end of the list, so they are started here before the loop
            // reaches them.
            if (unstarted.Count > 0)
                StartNewcomers();
        }
    }

    /// <summary>Starts what is new and takes apart what was destroyed. Never called from inside a pass.</summary>
    public void Settle()
    {
        StartNewcomers();
        TakeApartDiscarded();
        if (!holdsDestroyedSteppers)
            return;

        holdsDestroyedSteppers = false;
        // Removal shifts what follows: with a pass at index 2, dropping index 0 would move the
        // component at 3 to 2, and the pass would skip it.
        physicsSteppers.RemoveAll(static component => component.IsDestroyed);
        frameSteppers.RemoveAll(static component => component.IsDestroyed);
        lateSteppers.RemoveAll(static component => component.IsDestroyed);
    }

    public void AnnounceFocus(bool focused)
    {
        foreach (var component in Search.Collect<Component>(Roots, []))
        {
            if (component.IsRunning)
                component.Call(focused ? Moment.FocusGained : Moment.FocusLost);
        }
    }

    private void TakeApartDiscarded()
    {
        if (discarded.Count == 0)
            return;

        // Also takes entities discarded while another is taken apart, so Roots is swept once,
        // after the last.
        while (discarded.TryDequeue(out var entity))
            entity.TakeApart();
        Roots.RemoveAll(static root => root.IsDestroyed);
        holdsDestroyedSteppers = true;
    }
}
