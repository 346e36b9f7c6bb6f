using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

// PENDING(hud)
public static class GameplayHud
{
    public static void Build() => new SceneObject("Canvas").With(
        new Canvas(480), new GameplayUIController(), new LevelResultsController(), new PauseMenuController(), new ObjectiveCompletePanelController());
}
