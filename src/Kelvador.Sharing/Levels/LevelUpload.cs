using System.Diagnostics.CodeAnalysis;

namespace Kelvador.Sharing;

/// <summary>What a player sends to share a level. The members are named as the keys of the request body.</summary>
/// <param name="user_id">The author's player id.</param>
/// <param name="nickname">The author's name as others see it.</param>
/// <param name="level_name">The level's name.</param>
/// <param name="data">The level, as written by <see cref="SharedLevel.ToData"/>.</param>
public sealed record LevelUpload(string user_id, string nickname, string level_name, string data)
{
    public const int MaxUserIdLength = 32;

    /// <summary>The longest request body. A level of the largest size with every cell escaped stays well below it.</summary>
    public const int MaxBytes = 32 * 1024;

    internal static bool IsValidUserId(string? id) => id is { Length: > 0 and <= MaxUserIdLength } && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>Checks everything and gives the form to store: names trimmed, the level rewritten without foreign keys.</summary>
    internal bool TryNormalize([NotNullWhen(true)] out LevelUpload? normalized, [NotNullWhen(false)] out string? problem)
    {
        normalized = null;
        if (!IsValidUserId(user_id))
            problem = $"The player id must be 1 to {MaxUserIdLength} letters or digits.";
        else if (!NameRule.IsValidNickname(nickname))
            problem = $"The player name must be 1 to {NameRule.MaxNicknameLength} printable characters.";
        else if (!NameRule.IsValidLevelName(level_name))
            problem = $"The level name must be 1 to {NameRule.MaxLevelNameLength} printable characters.";
        else if (data is { Length: > MaxBytes })
            problem = "The level data is too long.";
        else if (SharedLevel.TryParse(data, out var level, out problem))
        {
            normalized = new LevelUpload(user_id, nickname.Trim(), level_name.Trim(), level.ToData());
            return true;
        }

        return false;
    }
}
