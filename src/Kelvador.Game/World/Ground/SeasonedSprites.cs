using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>Gives a decoration the picture that suits the current scenery.</summary>
public sealed class SeasonedSprites(Sprite grass, Sprite winter, Sprite desert) : Component
{
    protected override void OnStart() => Owner.Get<SpriteRenderer>().Sprite = GlobalCommons.Instance.CurrentTileType switch
    {
        GlobalCommons.eTileType.Winter => winter,
        GlobalCommons.eTileType.Desert => desert,
        _ => grass,
    };
}
