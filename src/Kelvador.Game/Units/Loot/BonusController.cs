using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Something lying on the level for the player to drive over: a coin, a repair kit, ammunition, a timed bonus or a bomb.</summary>
public sealed class BonusController : Component
{
    /// <summary>The bonuses that last for a while.</summary>
    public static readonly BonusType[] activeBonusTypes = [BonusType.invisibilityBonus, BonusType.freezeBonus, BonusType.doubleDamageBonus];

    private const float fadeOutTime = 0.75f;

    private const float BombFuse = 1.2f;
    private const int BombBlinks = 3;
    private const float BombLitShare = 0.25f;

    private SpriteRenderer sprite = null!;
    private CoinAttraction? attraction;
    private double spawnedTimestamp;
    private float disappearTime;

    public enum BonusType
    {
        coinBonus = 0,
        healthBonus = 1,
        freezeBonus = 2,
        bombBonus = 3,
        ShotgunAmmoBonus = 4,
        RicochetAmmoBonus = 5,
        TripleAmmoBonus = 6,
        ShockAmmoBonus = 7,
        MinigunAmmoBonus = 8,
        CannonAmmoBonus = 9,
        HomingRocketAmmoBonus = 10,
        LaserAmmoBonus = 11,
        GuidedRocketAmmoBonus = 12,
        RailgunAmmoBonus = 13,
        MinesAmmoBonus = 14,
        bronzeCoinBonus = 15,
        goldenCoinBonus = 16,
        platinumCoinBonus = 17,
        invisibilityBonus = 18,
        doubleDamageBonus = 19,
        revealMapBonus = 20,
    }

    public BonusType bonusType { get; set; }

    /// <summary>False for a pooled coin, which is put away for reuse instead.</summary>
    public bool doDestroyGameobject { get; set; } = true;

    private static Sprite LitBomb => field ??= Sprite.Named("pickups/bomb-2");

    private float TimeLeft => disappearTime - Clock.Since(spawnedTimestamp);

    /// <summary>Makes a coin that the pool has just placed as good as new, and tosses it.</summary>
    public void SetupCoin(BonusType coinType)
    {
        bonusType = coinType;
        spawnedTimestamp = Clock.Fixed;
        disappearTime = Rng.Range(10f, 11f);
        Battle.Tracker.Track(this);

        attraction ??= new CoinAttraction(Owner.Get<Body>());
        attraction.Reset();
        ApplyScatterImpulse();

        sprite.Sprite = BonusKinds.Of(coinType).Sprite;
        sprite.Alpha = 1;
        sprite.SortingOrder = TakeCoinOrder();
        sprite.Stretch = new Vector2(Rng.Cosmetic.Range(0.85f, 1.15f));
    }

    public void ApplyScatterImpulse() => Owner.TryGet<Body>()?.AddImpulse(Rng.Direction * Rng.Range(0.02f, 0.04f) / 100);

    protected override void OnAttach() => sprite = Owner.Get<SpriteRenderer>();

    // Not when it is made: the pool's idle coins would count as lying on the level, and hold back the win.
    protected override void OnStart()
    {
        spawnedTimestamp = Clock.Fixed;
        if (bonusType == BonusType.bombBonus)
            disappearTime = BombFuse;
        Battle.Tracker.Track(this);
    }

    protected override void OnFrame()
    {
        if (bonusType == BonusType.bombBonus)
            BurnFuse();
        else if (attraction is not null)
            AgeCoin();
    }

    protected override void OnPhysicsStep() => attraction?.Step();

    protected override void OnContactBegin(Contact contact) => OnContactStay(contact);

    // A kit that was of no use when the tank drove onto it can be of use a moment later.
    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Layer != PhysicsLayers.PlayersTankBase || Battle.Player.PlayerDead || !BonusEffects.IsOfUse(bonusType))
            return;

        Take();
        CreateFlyoff();
    }

    private void CreateFlyoff()
    {
        if (BonusFlyoff.TargetOf(bonusType) is { } target)
            Prefabs.BonusFlyoffImagePrefab.Instantiate().Get<BonusFlyoff>().InitFlyoff(Position, target, sprite.Sprite);
    }

    private static int TakeCoinOrder()
    {
        var depth = Battle.Level.coinZIndex;
        Battle.Level.coinZIndex -= GameplayCommons.zIndexDecrement;
        return (int)MathF.Round(-depth / GameplayCommons.zIndexDecrement) % short.MaxValue;
    }

    private void BurnFuse()
    {
        var isLit = TimeLeft / (BombFuse / BombBlinks) % 1 <= BombLitShare;
        if (isLit && sprite.Sprite != LitBomb)
            Battle.Sound.PlayBombBeepSound();
        sprite.Sprite = isLit ? LitBomb : BonusKinds.Of(bonusType).Sprite;

        if (TimeLeft <= 0)
            Take();
    }

    private void AgeCoin()
    {
        // Once the level is won no coin is lost any more.
        var isSafe = Battle.State.LevelCompletionPending;
        sprite.Alpha = isSafe ? 1 : Math.Clamp(TimeLeft / fadeOutTime, 0, 1);
        if (!isSafe && TimeLeft <= 0)
            Remove();
    }

    private void Take()
    {
        Remove();
        BonusEffects.Apply(bonusType, Position);
    }

    private void Remove()
    {
        Battle.Tracker.UnTrack(this);
        if (doDestroyGameobject)
            Owner.Destroy();
        else
            Owner.Active = false;
    }
}
