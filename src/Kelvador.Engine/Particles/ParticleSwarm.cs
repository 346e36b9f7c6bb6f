/*
 * Simulates and draws one look's particles in world space for a ParticleEffect, which calls Throw
 * for each burst. Late in each frame the swarm adds particles by rate and along its trail, then
 * ages, moves and removes them. Draw only reads the result. Living particles fill the first Count
 * slots of one array, and both throwing and removal must keep that so.
 */
using Kelvador.Engine.Drawing;

namespace Kelvador.Engine.Particles;

/// <summary>The living particles of one look, oldest first.</summary>
internal sealed class ParticleSwarm(ParticleEffect effect, ParticleLook look) : Visual
{
    private const int Limit = 1024;

    /// <summary>An effect that gets further than this in one frame was put there, and leaves no trail.</summary>
    private const float LongestStride = 1;

    private Particle[] particles = [];
    /// <summary>
    /// Infinitely far away, so the first LayTrail starts the trail at the effect instead of drawing
    /// a line from the world's origin.
    /// </summary>
    private Vector2 trailEnd = new(float.PositiveInfinity);

    public ParticleLook Look => look;

    public int Count { get; private set; }

    public void Throw(float amount, Vector2 origin, float scatter, Rgba tint)
    {
        var random = Rng.Cosmetic;
        // The random part turns a fraction into a chance: 2.3 gives 3 particles about three times
        // in ten, otherwise 2. Whatever exceeds the limit is dropped.
        var count = Math.Min((int)(amount + random.Value), Limit - Count);
        if (Count + count > particles.Length)
            Array.Resize(ref particles, Math.Max(Count + count, particles.Length * 2));

        var (facing, scale) = (Owner.Rotation, effect.Scale);
        for (var i = 0; i < count; i++)
        {
            var direction = facing + look.Direction.Draw();
            // The square root spreads starts evenly over the disc; without it they would crowd at
            // the centre.
            var offset = random.Direction * (MathF.Sqrt(random.Value) * (look.Radius * scale + scatter))
                + look.Box * effect.BoxScale * new Vector2(random.Value - 0.5f, random.Value - 0.5f);
            // Age starts at minus the delay, and the 90 turns an angle from up into one from the x
            // axis.
            particles[Count++] = new Particle
            {
                Position = origin + offset,
                Velocity = Vector2.FromAngle(direction + 90) * (look.Speed.Draw() * scale),
                Age = -look.Delay.Draw(),
                Life = look.Life.Draw(),
                Size = look.Size.Draw() * scale,
                Angle = look.PointsAhead ? direction : facing + look.Turn.Draw(),
                Spin = look.Spin.Draw(),
                Sprite = random.Range(0, look.Sprites.Length),
                Tint = look.KeepsColor ? Rgba.White : tint,
            };
        }
    }

    protected internal override bool MayShowIn(Area view) => Count > 0;

    protected internal override void Draw(DrawList list)
    {
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var t = particle.Age / particle.Life;
            var sprite = look.Sprites[particle.Sprite];
            // The cubed remainder puts most growth early: at half of life only 0.125 of From is
            // left.
            var size =
                sprite.Size * (particle.Size / sprite.Size.X * float.Lerp(look.Growth.To, look.Growth.From, (1 - t) * (1 - t) * (1 - t)));
            if (t < 0 || !list.View.IsNear(particle.Position, size.X + size.Y))
                continue;

            // Width swings between 0.2 and 1 of its full value; the life term keeps particles from
            // flipping in step.
            if (look.Flips > 0)
                size.X *= 0.2f + 0.8f * MathF.Abs(float.CosPi(particle.Age * look.Flips + particle.Life * 40));

            // The comparisons also prevent division by a zero fade share. With Out at 0.5, t =
            // 0.75 gives alpha 0.5.
            var alpha = MathF.Min(t < look.Fade.In ? t / look.Fade.In : 1, 1 - t < look.Fade.Out ? (1 - t) / look.Fade.Out : 1);
            var color = (look.EndColor is { } end ? Rgba.Lerp(look.Color, end, t) : look.Color) * particle.Tint;
            var across = Vector2.FromAngle(particle.Angle);
            var place = new Matrix3x2(across.X, across.Y, -across.Y, across.X, particle.Position.X, particle.Position.Y);
            list.AddSprite(
                sprite, new Area(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size), place, color.Faded(alpha).Pack(look.Glow));
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Count = 0;
    }

    protected override void OnLateFrame()
    {
        if (look.Rate > 0)
            Throw(look.Rate * Clock.Delta, Position, 0, effect.Tint);
        if (look.Spacing > 0)
            LayTrail();
        if (Count > 0)
            Advance(Clock.Delta);
    }

    private void LayTrail()
    {
        var here = Position;
        if (Vector2.Distance(trailEnd, here) > LongestStride + look.Spacing)
            trailEnd = here;
        // The remainder carries over to the next frame: spacing 0.25 and a move of 0.6 lay two
        // particles and leave 0.1.
        while (Vector2.Distance(trailEnd, here) >= look.Spacing)
        {
            trailEnd += (here - trailEnd).Normalized * look.Spacing;
            Throw(look.Count, trailEnd, 0, effect.Tint);
        }
    }

    private void Advance(float seconds)
    {
        // Stops at 0, since a long frame with strong drag would otherwise reverse the motion.
        var keep = MathF.Max(0, 1 - look.Drag * seconds);
        var fall = look.Gravity == 0 ? Vector2.Zero : Owner.Up * (-look.Gravity * effect.Scale * seconds);
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;

            if (particle.Age > 0)
            {
                particle.Velocity = particle.Velocity * keep + fall;
                particle.Position += particle.Velocity * seconds;
                particle.Spin *= keep;
                particle.Angle += particle.Spin * seconds;
            }

            // Survivors slide down over the dead in order, so they stay oldest first and no unread
            // particle is overwritten.
            particles[alive++] = particle;
        }

        Count = alive;
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public int Sprite;
        public Rgba Tint;
    }
}
