/*
 * Holds the run's routines in one list, polled once before drawing and once at the end of the
 * frame.
 */
namespace Kelvador.Engine.Scenes;

/// <summary>Resumes the run's routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            routines.Add(routine);
            routine.Resume();
        }

        return routine;
    }

    public void Step() => Poll(endOfFrame: false);

    public void EndFrame()
    {
        Poll(endOfFrame: true);
        // Removal waits until here, so no index shifts during a pass.
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Poll(bool endOfFrame)
    {
        // The count is fixed first, so routines started during the pass wait for the next.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].Poll(endOfFrame);
            Runtime.Current.Stage.StartNewcomers();
        }
    }
}
