/*
 * Drives the level editor through its buttons and takes a picture at each state worth seeing. Each
 * shot gets its own game from Open and disposes it on return. Within a shot the clicks build on
 * one another, so leaving one out can put later buttons out of reach. Run and Step let the
 * interface advance between a click and its picture.
 */
using Kelvador.Game.Core;

namespace Kelvador.Playtest;

internal static class EditorShots
{
    [Shot]
    public static void Tools(Album album)
    {
        using var game = Open();
        game.Click("PackPanel/CloseButton");
        // Only hovers, with no click, so the picture shows the grid with the pointer resting on
        // it.
        game.Runtime.Input.MovePointer(new Vector2(640, 330));
        game.Step(2);
        album.Take("grid");

        game.Click("ItemButton");
        game.Run(0.6);
        game.Runtime.Input.MovePointer(game.PlaceOf("Turret5"));
        game.Step(2);
        album.Take("palette");
        game.Click("Turret5");
        game.Run(1);

        game.Click("ResizeButton");
        game.Run(0.3);
        album.Take("resize");
        game.Click("OKButton");

        game.Click("SceneryButton");
        game.Run(0.3);
        game.Click("WinterButton");
        album.Take("scenery");
        game.Click("OKButton");

        game.Click("ResetButton");
        game.ClickAt(new Vector2(500, 400));
        game.Click("FillBtn");
        game.Run(0.5);
        album.Take("new-level");
    }

    [Shot]
    public static void Packs(Album album)
    {
        using var game = Open();
        game.Run(0.3);
        album.Take("none");
        game.Click("PackPanel/AddButton");
        game.Run(0.3);
        album.Take("name");
        // The closing \r confirms the name, as Enter would.
        game.Type("Canyon raids\r");
        game.Step();
        album.Take("made");

        game.Click("PackPanel/GoButton");
        game.Run(0.3);
        album.Take("keep");
        // Each round needs LevelPanel for its AddButton, so LevelButton is clicked before the next
        // one; the last click leaves the panel ready for the row below.
        for (var i = 0; i < 5; i++)
        {
            game.Click("LevelPanel/AddButton");
            game.Click("LevelButton");
        }

        game.Click("LevelPanel/Row1");
        game.Run(2);
        game.Wheel(game.PlaceOf("LevelPanel/List"), -1);
        game.Run(0.3);
        album.Take("levels");
        game.Click("LevelPanel/DeleteButton");
        album.Take("delete");
    }

    [Shot]
    public static void TestPlay(Album album)
    {
        using var game = Open();
        game.Click("PackPanel/CloseButton");
        game.Click("PlayButton");
        game.EndTestPlay(won: false);
        album.Take("lost");

        game.Click("EditorLevelCompletedMenu/OKButton");
        game.RunUntilScene(Scenes.Editor);
        // The second test play gets a level of its own, with the spawn point and one enemy six
        // cells apart in x and two in y.
        game.Click("ResetButton");
        game.Place("PlayerSpawnPoint", 10, 6);
        game.Place("EnemySimpleTank1", 16, 8);
        game.Click("PlayButton");
        game.EndTestPlay(won: true);
        album.Take("won");
    }

    private static Driver Open()
    {
        var game = Driver.Start(Scenes.Editor);
        // Callers click the editor's panels straight away, so they get the driver only once its
        // scene is running.
        game.RunUntilScene(Scenes.Editor);
        return game;
    }
}
