/*
 * Checks when an ObjectRing hands out an old object again and when it makes a new one.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.World;

public sealed class ObjectRingTests
{
    [Fact]
    public void A_ring_reuses_what_is_free_and_grows_past_what_is_busy()
    {
        using var game = Driver.StartSandbox();
        var ring = new ObjectRing<SpriteRenderer>(Prefabs.enemyHPBarUnderlyingPrefab, 2);
        var (busy, spent) = (ring.Take(Vector2.One), ring.Take(Vector2.Zero));
        spent.Owner.Active = false;

        // The third Take adds an object although spent is free; the fourth comes round to spent.
        Assert.DoesNotContain(ring.Take(Vector2.Zero), new[] { busy, spent });
        Assert.Same(spent, ring.Take(Vector2.Zero));
        Assert.Equal((3, Vector2.One), (ring.Count, busy.Position));
    }
}
