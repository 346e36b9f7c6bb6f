using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Game.Editor;

/// <summary>Checks the level, saves it and test-plays it.</summary>
public sealed class PlayButtonBehaviour : ToolbarButton
{
    protected override Action Action => EnterTestMode;

    public void EnterTestMode()
    {
        PlayClickSound();
        var rows = LevelEditorController.LevelToWorkWith = _controller.GetLevelList();
        LevelValidator.ValidateCurrentLevel(rows, TestCurrentLevel);
    }

    private static void TestCurrentLevel()
    {
        SoundManager.instance.FadeOutMusic();
        GlobalCommons.Instance.SaveGame();
        GlobalCommons.Instance.gameplayMode = GlobalCommons.GameplayModes.EditorLevel;
        MenuFlow.GoTo(Scenes.Loading);
    }
}
