/*
 * Checks movement, contacts, layers and probes on small setups whose results can be worked out by
 * hand. Walls are unit boxes without a body, and balls are light circles of radius 0.1. Frames
 * last a sixtieth of a second, so a ball at speed 10 covers 5 units in 30 steps. Probes see
 * changes to the scene without a step in between.
 */
namespace Kelvador.Tests.Engine;

public sealed class PhysicsTests : BareRun
{
    /// <summary>
    /// All bits set, so the mask leaves out no layer.
    /// </summary>
    private const int Everything = ~0;

    [Fact]
    public void Contacts_come_after_the_step_as_begin_stay_end()
    {
        var calls = new List<string>();
        Wall(2, 0).Get<Collider>().IsSensor = true;
        // The callback makes a wall and moves it to (2, 9), which has to be allowed during a
        // contact; the point probe below finds it there.
        var ball = Ball(0, 0)
            .With(new Spy(calls.Add) { Touched = contact => Wall(0, 50).Position = contact.Other.Position + new Vector2(0, 9) });
        ball.Get<Body>().Velocity = new Vector2(10, 0);

        Step(30);

        // Distinct folds the repeated stays into one, and the line after makes sure that begin was
        // not among the repeats.
        Assert.Equal(["begin", "stay", "end"], calls.Where(call => call is "begin" or "stay" or "end").Distinct());
        Assert.Single(calls, "begin");
        Assert.NotNull(Probe.Point(new Vector2(2, 9), Everything));
        Assert.Equal(5, ball.Position.X, 2);
    }

    [Fact]
    public void A_shot_spent_on_a_seam_hits_once_and_comes_back_from_its_pool_at_rest()
    {
        var hits = 0;
        // The two walls meet at y = 0, right in the ball's path, so it reaches both at once.
        // Switching it off at the first touch must keep the second from being reported.
        Wall(2, 0.5f);
        Wall(2, -0.5f);
        var ball = Ball(0, 0);
        ball.Add(new Spy(_ => { })
        {
            Touched = _ =>
            {
                hits++;
                ball.Active = false;
            },
        });

        for (var shot = 1; shot <= 2; shot++)
        {
            ball.Active = true;
            ball.Position = Vector2.Zero;
            // The last shot ended at full speed, so this fails if switching the ball off and on
            // keeps its velocity.
            Assert.Equal(Vector2.Zero, ball.Get<Body>().Velocity);
            ball.Get<Body>().AddImpulse(new Vector2(0.26f, 0));
            // An impulse over the mass is the speed: 0.26 / 0.02 = 13.
            Assert.Equal(13, ball.Get<Body>().Velocity.X, 2);
            Step(20);
            Assert.Equal(shot, hits);
        }
    }

    [Fact]
    public void Rays_are_sorted_and_report_the_collider_that_holds_their_start()
    {
        SceneObject[] walls = [Wall(6, 0), Wall(0, 0), Wall(3, 0), Wall(4.5f, 0)];
        walls[3].Destroy();

        // The direction is not of unit length, yet distances come out in world units: the wall at
        // 3 begins at 2.5. The wall around the start comes first with distance 0, and the
        // destroyed one is missing.
        using var hits = Probe.RayAll(Vector2.Zero, new Vector2(7, 0), 10, Everything);

        Assert.Equal(3, hits.Count);
        Assert.Equal([walls[1], walls[2], walls[0]], [hits[0].Object, hits[1].Object, hits[2].Object]);
        Assert.Equal((0, 2.5f), (hits[0].Distance, MathF.Round(hits[1].Distance, 3)));
        Assert.True(Probe.Ray(new Vector2(9, 0), -Vector2.UnitX, 20, Everything, out var nearest));
        Assert.Same(walls[0], nearest.Object);
        // A ray without length or direction hits nothing, even from inside a wall.
        Assert.False(Probe.RayHits(Vector2.Zero, Vector2.UnitX, 0, Everything));
        Assert.False(Probe.RayHits(Vector2.Zero, Vector2.Zero, 5, Everything));
        Assert.False(Probe.RayHits(Vector2.Zero, Vector2.UnitX, 10, mask: 2));
    }

    /// <summary>
    /// The wall's corner is at (0.5, 0.5), √0.5 ≈ 0.707 from (1, 1), so 0.70 misses and 0.72
    /// touches. A test against bounding boxes would count both. A circle wholly inside the wall
    /// counts as well.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.70f, 0)]
    [InlineData(1f, 1f, 0.72f, 1)]
    [InlineData(0.1f, 0.1f, 0.01f, 1)]
    [InlineData(1f, 0f, 0.49f, 0)]
    public void Circle_overlaps_are_exact(float x, float y, float radius, int expected)
    {
        Wall(0, 0);
        using var hits = Probe.Circle(new Vector2(x, y), radius, Everything);
        Assert.Equal(expected, hits.Count);
    }

    [Fact]
    public void Layers_decide_what_collides_and_can_change_in_flight()
    {
        Content.Layers.Define("Ghost");
        Wall(2, 0);
        var ball = Ball(0, 0);
        ball.Get<Body>().Velocity = new Vector2(5, 0);
        Step(60);
        // The wall's face is at 1.5 and the ball's radius 0.1, so it stops near 1.4.
        Assert.InRange(ball.Position.X, 1.3f, 1.45f);

        // Ghost was defined but never made to meet another layer, so the ball now flies through
        // the wall and gets to about 6.4.
        ball.Layer = Content.Layers.NumberOf("Ghost");
        ball.Get<Body>().Velocity = new Vector2(5, 0);
        Step(60);
        Assert.True(ball.Position.X > 5);
    }

    [Fact]
    public void A_body_under_a_parent_keeps_its_mass_when_resized_and_drags_to_an_exact_stop()
    {
        var parent = new SceneObject("parent") { Position = new Vector2(10, 10) };
        var hull = new SceneObject("hull", parent)
            .With(new Body { Mass = 2, Drag = 8, AngularDrag = 15 }, new BoxCollider { CornerCut = 0.2f });
        var body = hull.Get<Body>();
        // Shrinking the box must not touch the mass: the impulse of 4 still gives 4 / 2 = 2.
        hull.Get<BoxCollider>().Size *= 0.8f;

        body.AddImpulse(new Vector2(4, 0));
        Assert.Equal(2, body.Velocity.X, 3);
        Step(120);

        // Drag alone would only bring the speed ever closer to zero, so the body has to be set to
        // rest at some point. The way covered is about speed over drag, 2 / 8 = 0.25.
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.InRange(hull.Position.X, 10.2f, 10.3f);
        Assert.Equal(new Vector2(10, 10), parent.Position);

        body.AddTorque(5);
        Step();
        Assert.True(hull.Rotation > 0);
    }

    private static SceneObject Wall(float x, float y) => new SceneObject("wall") { Position = new Vector2(x, y) }.With(new BoxCollider());

    private static SceneObject Ball(float x, float y) =>
        new SceneObject("ball") { Position = new Vector2(x, y) }.With(new Body { Mass = 0.02f }, new CircleCollider { Radius = 0.1f });
}
