using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Tweens;

/// <summary>Tweens, pauses and calls on one timeline. Killing the tweens of a member's target drops that member alone.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> members = [];
    private float length, lastStart;
    private double shown = -1;

    internal Sequence(Entity owner)
        : base(owner)
    {
    }

    private protected override float LoopLength => length;

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween at a time.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.IsInSequence = true;
        members.Insert(members.FindLastIndex(member => member.At <= at) + 1, (at, tween));
        length = MathF.Max(length, at + (float)tween.Length);
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendPause(float seconds)
    {
        length += seconds;
        return this;
    }

    /// <summary>Adds a call at the end. Looping does not repeat it reliably: start a new sequence for each pass instead.</summary>
    public Sequence AppendCall(Action action) => Append(Sequence(Target).OnComplete(action));

    private protected override void ShowLoop(double time)
    {
        // Going back, the latest members are undone first, so that each leaves the value that the one before it ended on.
        var goingBack = time < shown;
        for (var i = 0; i < members.Count; i++)
        {
            var (at, tween) = members[goingBack ? members.Count - 1 - i : i];
            if (tween.IsPlaying && at <= Math.Max(time, shown))
                tween.PlayTo(time >= length ? tween.Length : time - at);
        }

        shown = time;
    }

    internal void Release()
    {
        foreach (var (_, tween) in members)
            tween.Kill();
    }
}
