using Kelvador.Game.Editor;

namespace Kelvador.Playtest;

/// <summary>Working the level editor with the mouse. Cells are named by column and by row counted from the top.</summary>
public static class Editing
{
    public static LevelEditorController Controller => Scene.Find<LevelEditorController>();

    public static Vector2 PlaceOfCell(int x, int y) => Controller.Grid[x, y].Box.ScreenArea.Center;

    extension(Driver game)
    {
        /// <summary>Picks an item in the palette and waits for it to close.</summary>
        public void PickItem(string button)
        {
            game.Click("ItemButton");
            game.Run(0.5);
            game.Click(button);
            game.RunUntil(() => !game.IsShowing(nameof(EditorItemSelectionMenu)));
        }

        public void Place(string button, int x, int y)
        {
            game.PickItem(button);
            game.ClickAt(PlaceOfCell(x, y));
        }

        /// <summary>Waits for the test play that is loading, wins or loses it, and waits for its menu.</summary>
        public void EndTestPlay(bool won)
        {
            game.RunUntilLevel();
            game.Run(1);
            Endings.Decide(won);
            game.RunUntil(() => game.CanClick("EditorLevelCompletedMenu/OKButton"), 30);
            game.Run(0.3);
        }
    }
}
