namespace Kelvador.Sharing;

/// <summary>
/// Where shared levels come from and go to. Every call returns at once and does its work on another thread. The task ends with a
/// reply, also when the request fails, so a caller can poll it from frame to frame.
/// </summary>
public interface ILevelExchange : IDisposable
{
    /// <summary>One page of a list; read the body with <see cref="UserLevelInfoCollection.TryRead"/>.</summary>
    Task<ExchangeReply> ListLevelsAsync(LevelListQuery query);

    /// <summary>One level; the body is a <see cref="LoadedLevelInfo"/>.</summary>
    Task<ExchangeReply> GetLevelAsync(int levelId);

    /// <summary>A level's likes; the body is a <see cref="LikesCountResponse"/>.</summary>
    Task<ExchangeReply> GetLikesCountAsync(int levelId);

    /// <summary>Shares a level; the body is an <see cref="UploadResponse"/>, sent only once the level is on disk.</summary>
    Task<ExchangeReply> UploadAsync(LevelUpload upload);

    /// <summary>Counts one attempt at a level.</summary>
    Task<ExchangeReply> ReportPlayAsync(int levelId);

    /// <summary>Counts one win of a level.</summary>
    Task<ExchangeReply> ReportWinAsync(int levelId);

    /// <summary>Hides a level from everyone, if the token is the one the exchange was set up with.</summary>
    Task<ExchangeReply> MarkInappropriateAsync(int levelId, string? operatorToken);
}
