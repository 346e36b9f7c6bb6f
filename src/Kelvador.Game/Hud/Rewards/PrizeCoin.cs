using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>A coin knocked out of the prize box. It is only for show, and vanishes in a glint on the floor.</summary>
public sealed class PrizeCoin : Component
{
    private const float FadeSeconds = 0.1f;

    private static readonly Vector2 Lift = new(0, 2250);

    private PrizeSceneController? psc;

    public static void Throw(Vector2 place, PrizeSceneController scene)
    {
        var coin = Prefabs.PrizeCoin.Instantiate(place);
        coin.Get<PrizeCoin>().psc = scene;
        coin.Get<Body>().AddForce(Rng.Direction * Rng.Range(1000f, 2000f) + Lift);
    }

    protected override void OnAttach() => Owner.Get<SpriteRenderer>().Reveal(FadeSeconds);

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != PrizeController.FloorName)
            return;

        psc?.ProcessCoinFloorTouch(Position);
        Owner.Destroy();
    }
}
