namespace Kelvador.Sharing;

/// <summary>The six lists of shared levels.</summary>
public enum LevelListOrder
{
    Latest,
    Hardest,
    MostPlayed,
    MostLiked,
    Random,
    My,
}
