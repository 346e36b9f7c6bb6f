namespace Kelvador.Sharing;

/// <summary>The likes of one level. The member is named as the key of the reply.</summary>
public sealed record LikesCountResponse(int likescount);
