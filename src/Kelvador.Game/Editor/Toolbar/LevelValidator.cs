using Kelvador.Game.Core;
using Kelvador.Game.Text;
using Kelvador.Game.World;

namespace Kelvador.Game.Editor;

/// <summary>Decides whether a level may be test-played, and tells the player why not.</summary>
public static class LevelValidator
{
    private const int _maxEnemyAmount = 300;
    private const int SpawnerWeight = 6;
    private const string _spawnerWildcards = LevelCells.Spawners;
    private const string _bossWildcards = "nopqrstUVW";
    private const string _turretWildcards = "uvwxyzARST";
    private const string _enemyWildcards = "XGYZ!*#$%^&(";

    public enum LevelValidationResult
    {
        OK = 0,
        Fail = 1,
        TooManyEnemies = 2,
    }

    public static LevelValidationResult ValidateLevel(List<string> levelToTest)
    {
        var cells = string.Concat(levelToTest);
        if (!cells.Contains(LevelCells.Start))
            return Refuse("EditorStartingPointNotSpecified");

        return cells.Sum(WeightOf) switch
        {
            0 => Refuse("EditorAddEnemies"),
            > _maxEnemyAmount => LevelValidationResult.TooManyEnemies,
            _ => LevelValidationResult.OK,
        };
    }

    /// <summary>Goes on with a sound level after saving it into its pack, if it has one; with a crowded one only after asking.</summary>
    public static void ValidateCurrentLevel(List<string> level, Action callback)
    {
        switch (ValidateLevel(level))
        {
            case LevelValidationResult.OK:
                if (JSONFileInteraction.Instance.CurrentLevel is not null)
                    JSONFileInteraction.Instance.SaveLevel(level);
                callback();
                break;
            case LevelValidationResult.TooManyEnemies:
                var question = $"{Phrase.Of("EditorTooManyEnemies")}\n{Phrase.Of("EditorProceedTesting")}";
                GlobalCommons.Instance.MessagesController.ShowConfirmationDialog(question, callback);
                break;
        }
    }

    public static void ShowMessage(string message) => GlobalCommons.Instance.MessagesController.ShowSimpleMessage(message);

    private static int WeightOf(char cell) =>
        _spawnerWildcards.Contains(cell) ? SpawnerWeight : (_bossWildcards + _turretWildcards + _enemyWildcards).Contains(cell) ? 1 : 0;

    private static LevelValidationResult Refuse(string key)
    {
        ShowMessage(Phrase.Of(key));
        return LevelValidationResult.Fail;
    }
}
