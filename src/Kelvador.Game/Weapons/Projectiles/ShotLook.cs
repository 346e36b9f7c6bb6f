namespace Kelvador.Game.Weapons;

/// <summary>How a projectile that both sides use is drawn: its picture and the light around it.</summary>
public sealed class ShotLook(SpriteRenderer picture, SpriteRenderer halo, SideLook players, SideLook enemies) : Component
{
    /// <summary>The colour of its flare and of its hit.</summary>
    public Rgba Light => halo.Color with { A = 1 };

    public void ShowSide(bool isPlayers)
    {
        var side = isPlayers ? players : enemies;
        picture.Sprite = side.Pictures[0];
        halo.Color = side.Light;
    }
}
