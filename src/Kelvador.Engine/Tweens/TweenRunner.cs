/*
 * Steps free tweens from one list, while a sequence drives its own members.
 */
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Tweens;

/// <summary>Steps the run's tweens in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Step()
    {
        // The count is fixed beforehand, so tweens that a callback adds wait for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsPlaying || tween.IsInSequence)
                continue;

            try
            {
                tween.Step();
            }
            catch (Exception exception)
            {
                // Ends it, or it could throw again on the next step.
                tween.Kill();
                Log.Error(exception);
            }
        }

        // Members do not end by playing out, so their ended sequence kills them for the removal
        // below.
        foreach (var tween in tweens)
        {
            if (tween is Sequence { IsPlaying: false } ended)
                ended.Release();
        }

        tweens.RemoveAll(static tween => !tween.IsPlaying);
    }

    public void Kill(Entity target, bool complete)
    {
        // Completion actions may add tweens for this same target; the fixed count spares those.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill(complete);
        }
    }

    public bool IsTweening(Entity target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target && tween.IsPlaying)
                return true;
        }

        return false;
    }
}
