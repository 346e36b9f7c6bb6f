using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

// PENDING(hud)
public static class GameplayHud
{
    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.FightSign, () => new SceneObject("FightSign"));
        content.AddTemplate(Prefabs.CurrentTargetController, () => new SceneObject("CurrentTargetController"));
    }

    public static void Build() => new SceneObject("Canvas").With(
        new Canvas(480), new GameplayUIController(), new LevelResultsController(), new PauseMenuController(), new ObjectiveCompletePanelController());
}
