namespace Kelvador.Sharing;

/// <summary>One row of a level list. The members are named as the keys of the reply.</summary>
public sealed record UserLevelInfo(int id, string nickname, string level_name);
