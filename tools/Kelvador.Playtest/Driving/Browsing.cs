using Kelvador.Game.Core;
using Kelvador.Game.Editor;

namespace Kelvador.Playtest;

/// <summary>Working the browser of shared levels and the upload dialog with the mouse.</summary>
public static class Browsing
{
    private const float FadeSeconds = 0.4f;

    public static UserLevelsMenuController Browser => Scene.Find<UserLevelsMenuController>();

    /// <summary>The list's rows from the top, in view or not.</summary>
    public static List<LevelsListItemController> Rows => Browser.Owner.FindAll<LevelsListItemController>();

    extension(Driver game)
    {
        /// <summary>Plays until the page that is being fetched has faded in.</summary>
        public void AwaitList()
        {
            game.RunUntilScene(Scenes.UserLevels);
            game.Run(1);
            game.RunUntilAnswered(() => !Browser.LoadingInProgress);
            game.Run(FadeSeconds);
        }

        public void OpenList(string tab)
        {
            game.Click(tab);
            game.AwaitList();
        }

        public void ScrollListToEnd()
        {
            game.Wheel(game.PlaceOf("LevelsListScrollView"), -1000);
            game.Run(FadeSeconds);
        }

        /// <summary>Replaces the text of a field by typing.</summary>
        public void Fill(string field, string text)
        {
            game.Click(field);
            game.Type(new string('\b', game.Showing(field).Get<TextField>().Text.Length) + text);
        }

        /// <summary>Asks for a level by its id and waits for the popup to stop loading.</summary>
        public void OpenLevelById(string id)
        {
            game.Fill("LevelIdInputField", id);
            game.Click("PlayByIdButton");
            game.AwaitLevel();
        }

        public void AwaitLevel() => game.RunUntilAnswered(() =>
            game.IsShowing("LoadLevelMenu/Failed") || game.IsShowing("LikeCountText") && game.TextOf("LikeCountText").Length > 0);
    }
}
