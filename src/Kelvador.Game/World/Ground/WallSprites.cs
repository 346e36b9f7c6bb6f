namespace Kelvador.Game.World;

/// <summary>The look of a kind of wall.</summary>
/// <param name="Faces">Its pictures, of which each wall takes one at random.</param>
/// <param name="Shadow">What it casts on the floor.</param>
/// <param name="MayTurn">Whether the pictures are lit evenly, so that they can lie any way round.</param>
public sealed record WallSprites(Sprite[] Faces, Sprite Shadow, bool MayTurn = false);
