/*
 * Pins the order in which the engine calls components, and what loading, destroying, exceptions,
 * waits and input do to it. Spies write their calls to one shared list, so the order across
 * objects can be compared as a whole. Steps are frames of a sixtieth of a second: 60 of them make
 * one second of real time, and of game time at scale 1.
 */
namespace Kelvador.Tests.Engine;

public sealed class LifeCycleTests : BareRun
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_scene_attaches_whole_then_announces_itself_then_starts_then_steps()
    {
        Content.AddScene("one", () =>
        {
            // The suffix shows up if a is called while b cannot be found yet, so the expected list
            // also proves that the whole scene is built before the first attach.
            new SceneObject("a").Add(new Spy(call => calls.Add($"a {call}{(Scene.TryFind("b") is null ? " too early" : "")}")));
            Spied("b");
        });
        Scene.Changed += calls.Add;

        Scene.Load("one");
        // Load merely asks for the scene; the next step builds it.
        Assert.Empty(calls);
        Step();

        Assert.Equal(["a attach", "b attach", "one", "a start", "b start", "a physics", "b physics", "a frame", "b frame"], calls);
    }

    [Fact]
    public void What_a_step_makes_starts_after_its_set_up_and_before_the_next_component_steps()
    {
        var template = new Template("made");
        Content.AddTemplate(template, () => Spied("made"));
        // The maker records no calls of its own. Its frame comes before that of next because it
        // was made first.
        new SceneObject("maker").Add(new Spy(call =>
        {
            if (call != "frame")
                return;
            template.Instantiate();
            calls.Add("set up");
            // This one is switched off before it could start, so the list has two attaches but a
            // single start and frame.
            template.Instantiate().Active = false;
        }));
        Spied("next");

        Step();

        // The three calls skipped are the attach, start and physics of next, which come before the
        // maker's frame.
        Assert.Equal(["made attach", "set up", "made attach", "made start", "next frame", "made frame"], calls.Skip(3));
    }

    [Fact]
    public void Destroyed_things_are_absent_at_once_and_kept_ones_survive_a_reload()
    {
        Content.AddScene("one", () => _ = new SceneObject("local"));
        Scene.Load("one");
        Step();
        var local = Scene.Find("local");
        var kept = new SceneObject("kept") { KeepAcrossScenes = true };
        // This spy reports nothing, which leaves the list to the child alone.
        var part = kept.Add(new Spy(_ => { }));
        var child = Spied("child");
        child.SetParent(kept);

        child.Destroy();
        part.Destroy();
        // Asked before any step has run: destruction counts at once, for the child, for the
        // component on it and for a component taken off a living object.
        Assert.False(child.Exists() || child.Get<Spy>().Exists() || part.Exists());
        Assert.Null(Scene.TryFind("child"));

        Scene.Load("one");
        Step();
        // The child was destroyed before its first step, so it has no start.
        Assert.Equal(["child attach", "child destroyed"], calls);
        Assert.False(local.Exists());
        Assert.NotSame(local, Scene.Find("local"));
        Assert.True(kept.Exists());
        Assert.Empty(kept.Components);
        Assert.Empty(kept.Children);
    }

    [Fact]
    public void An_exception_ends_only_its_own_step()
    {
        // The bad object is made first, so the good one's frame comes after the exception within
        // the same step.
        new SceneObject("bad").Add(new Spy(call => _ = call == "frame" ? throw new InvalidOperationException("boom") : 0));
        Spied("good");

        Step();

        Assert.Contains("good frame", calls);
        Assert.Contains("boom", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Waits_follow_their_own_clock_and_die_with_their_owner()
    {
        var owner = new SceneObject("owner").Add(new Spy(_ => { }));
        var doomed = new SceneObject("doomed").Add(new Spy(_ => { }));
        owner.After(Wait.Seconds(0.5), () => calls.Add("game"));
        owner.After(Wait.RealSeconds(0.5), () => calls.Add("real"));
        // This wait would end within the first step if its owner were still there.
        doomed.After(Wait.EndOfFrame, () => calls.Add("doomed"));
        doomed.Destroy();

        Clock.Scale = 0;
        // Thirty frames are 0.5 s of real time but none of game time while the scale is 0, so one
        // of the two waits ends.
        Step(30);
        Assert.Equal(["real"], calls);

        Clock.Scale = 1;
        // The game wait has made no progress so far: after 29 frames it is still open, and the
        // thirtieth ends it.
        Step(29);
        Assert.Equal(["real"], calls);
        Step();
        Assert.Equal(["real", "game"], calls);
    }

    /// <summary>
    /// 600 frames are 10 s. A physics step cut to a fifth runs five times a frame, 3000 in all; at
    /// half speed 5 s pass and 300 steps run; at scale 0 none do.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 600)]
    [InlineData(1f, 0.2, 3000)]
    [InlineData(0.5f, 1.0, 300)]
    [InlineData(0f, 1.0, 0)]
    public void Physics_keeps_step_with_game_time_even_after_days(float scale, double stepFactor, int steps)
    {
        // Nine days are 777,600 s, where neighbouring float values lie 0.0625 s apart, more than a
        // frame. A clock kept in a float would lose frames here.
        Clock.Skip(TimeSpan.FromDays(9).TotalSeconds);
        Clock.Scale = scale;
        Clock.PhysicsStep *= stepFactor;
        var stamp = Clock.Fixed;
        Spied("a");

        Step(600);

        Assert.Equal(steps, calls.Count(call => call == "a physics"));
        Assert.Equal(10 * scale, Clock.Since(stamp), 3);
    }

    [Fact]
    public void Input_shorter_than_a_frame_is_dealt_out_one_phase_a_frame()
    {
        // Two whole clicks and a key press arrive before any frame. They are dealt out over four
        // frames, one touch phase in each, so that no press is lost to its own release.
        for (var click = 0; click < 2; click++)
        {
            Run.Input.PressFinger(0, new Vector2(click));
            Run.Input.LiftFinger(0);
        }

        Run.Input.SetKey(Key.Space, down: true);
        Run.Input.SetKey(Key.Space, down: false);
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            var touch = Assert.Single(Controls.Touches.ToArray());
            var space = (Controls.WasPressed(Key.Space) ? " down" : "") + (Controls.WasReleased(Key.Space) ? " up" : "");
            calls.Add($"{touch.Phase} {touch.Position.X}{space}");
        }

        Assert.Equal(["Began 0 down", "Ended 0 up", "Began 1", "Ended 1"], calls);

        Run.Input.PressFinger(0, Vector2.One);
        Run.Input.SetKey(Key.W, down: true);
        Step();
        // Losing focus cancels the finger and lets go of the key, though neither was lifted.
        Run.Input.SetFocus(false);
        Step();
        Assert.Equal(TouchPhase.Canceled, Controls.Touches[0].Phase);
        Assert.False(Controls.IsHeld(Key.W));
    }

    /// <summary>
    /// An object made this way outside a scene attaches at once, so its attach is on the list
    /// before the first step.
    /// </summary>
    private SceneObject Spied(string name) => new SceneObject(name).With(new Spy(call => calls.Add($"{name} {call}")));
}
