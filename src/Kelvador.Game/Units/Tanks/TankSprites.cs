using Kelvador.Game.Weapons;

namespace Kelvador.Game.Units;

/// <summary>The pictures of one kind of tank: two track frames and a gun. Each carries its own white silhouette.</summary>
public sealed record TankSprites(Sprite Hull1, Sprite Hull2, Sprite Gun)
{
    // Filled on demand, because not every side has a picture for every weapon.
    private static readonly Dictionary<(Look, WeaponTypes), TankSprites> Table = [];

    private enum Look
    {
        Player,
        Enemy,
        Boss,
    }

    public static Sprite EnemyTowerBase => field ??= Sprite.Named("units/turret-base");

    public static Sprite PlayersBaseDestroyedSprite => field ??= Sprite.Named("units/player-wreck");

    public static TankSprites OfPlayer(WeaponTypes weapon) => Find(Look.Player, weapon);

    public static TankSprites OfEnemy(WeaponTypes weapon, bool isBoss = false) => Find(isBoss ? Look.Boss : Look.Enemy, weapon);

    private static TankSprites Find(Look look, WeaponTypes weapon)
    {
        if (Table.TryGetValue((look, weapon), out var sprites))
            return sprites;

        var (side, hullKind) = look switch
        {
            Look.Player => ("units/player", ""),
            Look.Enemy => ("units/enemy", $"-{weapon}"),
            _ => ("units/boss", $"-{weapon}"),
        };
        return Table[(look, weapon)] = new TankSprites(
            Sprite.Named($"{side}-hull-1{hullKind}"), Sprite.Named($"{side}-hull-2{hullKind}"), Sprite.Named($"{side}-gun-{weapon}"));
    }
}
