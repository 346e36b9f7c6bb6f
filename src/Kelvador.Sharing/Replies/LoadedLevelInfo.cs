namespace Kelvador.Sharing;

/// <summary>
/// One shared level. The members are named as the keys of the reply; <c>data</c> is read by <see cref="SharedLevel.TryParse"/>.
/// </summary>
public sealed record LoadedLevelInfo(
    int id, string data, string nickname = "", string level_name = "", int play_count = 0, int win_count = 0, string user_id = "");
