/*
 * Runs tweens on one scene object by stepping frames and checks the values at chosen moments.
 * Sixty steps make one second, so a count of steps divided by 60 gives the time in the sums below.
 * Completion callbacks add to a shared counter, which tells whether and how often a tween ended.
 */
namespace Kelvador.Tests.Engine;

public sealed class TweenTests : BareRun
{
    private readonly SceneObject box;
    private int completions;

    public TweenTests() => box = new SceneObject("box");

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_default_ease_is_out_quadratic()
    {
        // The delay takes 30 steps, so the 20 set after step 20 becomes the start. At step 60 the
        // tween is half done: out quadratic gives 1 - 0.5 * 0.5 = 0.75, and 20 + 80 * 0.75 = 80.
        box.TweenRotation(100, 1).Delayed(0.5f).OnComplete(() => completions++);
        Step(20);
        box.LocalRotation = 20;

        Step(40);
        Assert.Equal(80, box.LocalRotation, 2);

        Step(60);
        Assert.Equal((100, 1), (box.LocalRotation, completions));
    }

    [Theory]
    [InlineData(false, 50, 0)]
    [InlineData(true, 100, 1)]
    public void Killing_is_per_target_with_or_without_completion(bool complete, float rotation, int expectedCompletions)
    {
        var sprite = box.Add<SpriteRenderer>();
        // This tween belongs to the renderer and not to the box, so killing the box's tweens
        // leaves it running and the alpha still reaches 0.
        sprite.TweenAlpha(0, 1);
        box.TweenRotation(100, 1).Eased(Ease.Linear).OnComplete(() => completions++);
        Step(30);

        // After 30 of 60 steps the linear rotation is at 50. Without completion it stays there;
        // with it, it jumps to 100 and calls back once.
        box.KillTweens(complete);
        Step(60);

        Assert.Equal(rotation, box.LocalRotation, 2);
        Assert.Equal((expectedCompletions, 0), (completions, sprite.Alpha));
    }

    [Fact]
    public void Only_unscaled_and_instant_tweens_end_in_a_pause_and_orphans_never_do()
    {
        Clock.Scale = 0;
        var orphan = new SceneObject("orphan");
        // Each callback adds a different amount, so the sum tells which tweens ended: 2 can only
        // be the two that add 1, without the orphan's 100 or the scaled tween's 10.
        orphan.TweenScale(2, 0.1f).Unscaled().OnComplete(() => completions += 100);
        orphan.Destroy();
        box.TweenRotation(90, 0.1f).OnComplete(() => completions += 10);
        box.TweenScale(2, 0.1f).Unscaled().OnComplete(() => completions++);
        box.TweenPosition(Vector2.One, 0).OnComplete(() => completions++);

        Step(10);

        Assert.Equal((2, 0, new Vector2(2), Vector2.One), (completions, box.LocalRotation, box.LocalScale, box.Position));
    }

    [Fact]
    public void A_sequence_plays_in_order_and_can_be_sought_and_run_backwards()
    {
        // Each call builds a new sequence: rotation to 10 until 0.5 s, the call at that point,
        // rotation to 30 until 1 s, and the scale laid over it from 0.25 to 0.5 s.
        Sequence Steps() => Tween.Sequence(box)
            .Append(box.TweenRotation(10, 0.5f).Eased(Ease.Linear))
            .AppendCall(() => completions++)
            .Append(box.TweenRotation(30, 0.5f).Eased(Ease.Linear))
            .Insert(0.25f, box.TweenScale(3, 0.25f));

        Steps();
        Step(45);
        // At 45 steps, or 0.75 s, the second rotation is halfway from 10 to 30, and the scale and
        // the call are behind it.
        Assert.Equal((20, 1, new Vector2(3)), (MathF.Round(box.LocalRotation, 2), completions, box.LocalScale));
        Step(30);
        Assert.Equal((30, 1, false), (box.LocalRotation, completions, box.IsTweening));

        (box.LocalRotation, box.LocalScale) = (0, Vector2.One);
        // Seeking to 0.75 s gives the same 20 as playing up to it. From there 45 steps lead back
        // to the start, so 60 are enough to end the sequence.
        Steps().Seek(0.75f).PlayBackwards();
        Assert.Equal(20, box.LocalRotation, 2);
        Step(60);
        Assert.Equal((0, Vector2.One, false), (box.LocalRotation, box.LocalScale, box.IsTweening));
    }

    [Fact]
    public void Yoyo_punch_and_shake_end_at_rest()
    {
        box.Position = new Vector2(3, 4);
        box.TweenRotation(90, 0.25f).Looped(2, yoyo: true);
        box.PunchScale(0.5f, 0.5f);
        box.ShakePosition(1, 0.5f);

        // 15 steps are 0.25 s, the end of the first loop, where the yoyo is at its peak. The punch
        // and the shake are then halfway, and must be away from rest.
        Step(15);
        Assert.Equal(90, box.LocalRotation, 2);
        Assert.NotEqual(Vector2.One, box.LocalScale);
        Assert.NotEqual(new Vector2(3, 4), box.Position);

        // Now at 35 steps, past the 30 that all three need. The values are compared exactly, so no
        // remnant of the punch or the shake may stay.
        Step(20);
        Assert.Equal((0, Vector2.One, new Vector2(3, 4)), (box.LocalRotation, box.LocalScale, box.Position));
    }
}
