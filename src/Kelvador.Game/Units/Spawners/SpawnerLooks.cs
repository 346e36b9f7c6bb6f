/*
 * Draws a spawner from its current state. ChooseSprites reads the level, damage and queue length
 * anew each frame, so the spawner has to report nothing but hits, through ShowHit.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>How a spawner shows its level, its damage and the number of tanks that it still holds.</summary>
internal sealed class SpawnerLooks
{
    private const float IceScale = 1.15f;

    private static readonly Vector2 IndicatorOffset = new(0.19f, -0.46f);
    /// <summary>
    /// Ten sprites numbered from 1, so level 3 sits at index 2. A level outside 1 to 10 would throw
    /// in ChooseSprites.
    /// </summary>
    private static readonly Sprite[] SpawnerSprites = Numbered("units/spawner-", first: 1);
    private static readonly Sprite[] DamagedSpawnerSprites = Numbered("units/spawner-damaged-", first: 1);
    /// <summary>
    /// Numbered from 0 to 9, so the index is the count itself.
    /// </summary>
    private static readonly Sprite[] SpawnerItemsIndicatorsSprites = Numbered("units/spawner-count-", first: 0);
    private static readonly Sprite FullTileFlash = Sprite.Named("units/spawner-flash");

    private readonly EnemySpawnerController spawner;
    private readonly SpriteRenderer spawnerSprite, itemsIndicatorSR;
    private readonly IceCover ice;
    private readonly HitFlash flash = new();
    /// <summary>
    /// Created by the first hit; an untouched spawner has no bar.
    /// </summary>
    private HealthBar? bar;

    public SpawnerLooks(EnemySpawnerController spawner)
    {
        this.spawner = spawner;
        spawnerSprite = spawner.Owner.Get<SpriteRenderer>();
        itemsIndicatorSR = Prefabs.spawnerItemsIndicatorPrefab
            .Instantiate(spawner.Position + IndicatorOffset, parent: spawner.Owner).Get<SpriteRenderer>();
        ice = new IceCover(spawner.Owner, IceScale);
        ChooseSprites();
    }

    public void ShowHit()
    {
        flash.Start();
        (bar ??= HealthBar.Over(spawner.Owner)).Show(spawner.hitPoints / spawner.hitPointsMax);
    }

    public void Update()
    {
        ice.Update(spawner.Position);
        // Advanced before the sprites are chosen, so the building returns in the same frame in
        // which the flash ends.
        flash.Update();
        ChooseSprites();
    }

    private static Sprite[] Numbered(string prefix, int first) =>
        [.. Enumerable.Range(first, 10).Select(n => Sprite.Named($"{prefix}{n}"))];

    private void ChooseSprites()
    {
        var buildings = spawner.IsBadlyDamaged ? DamagedSpawnerSprites : SpawnerSprites;
        spawnerSprite.Sprite = flash.IsRunning ? FullTileFlash : buildings[spawner.spawnerLevel - 1];
        // A queue longer than nine shows the last sprite: 12 tanks look like 9.
        var held = Math.Min(spawner.enemiesToSpawn.Count, SpawnerItemsIndicatorsSprites.Length - 1);
        itemsIndicatorSR.Sprite = SpawnerItemsIndicatorsSprites[held];
    }
}
