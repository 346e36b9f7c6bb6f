/*
 * Sets up three attractive scenes: the title just after a click on a tank, the shop of a
 * well-advanced player, and the editor with the Fortress level. For the last, the level is written
 * as a pack file into the game's data folder and opened through the editor's own panels, so the
 * file has to exist before the pack is picked.
 */
using System.Text.Json;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Menus;

namespace Kelvador.Playtest;

/// <summary>The menus at their best, for the README.</summary>
internal static class ReadmeMenuShots
{
    /// <summary>
    /// Written top row first, so it reads like the picture; Editor reverses it, and the pack gets
    /// the bottom row first.
    /// </summary>
    private static readonly string[] Fortress =
    [
        "999999999999999999999999",
        "9C0II0000B99C0000w0000B9",
        "90I00Y00000000c888888d09",
        "900000cd0060X08700h07809",
        "900000ab000000e000000809",
        "9040000000DE00e00q006809",
        "906070000IBC0Z8600000809",
        "9I0000c11d0000a88ee88b09",
        "9EII001771060000x00*0ID9",
        "999999999999999999999999",
    ];

    [Shot]
    public static void Title(Album album)
    {
        using var game = Driver.Start(Scenes.MainMenu);
        game.Run(4);

        // A click blows a tank up: the one nearest to the open ground on the right.
        var places = Scene.Find<MainMenuTanksController>().tanks.Select(tank => Camera.Main.WorldToScreen(tank.HullPosition));
        game.ClickAt(places.MinBy(place => Vector2.Distance(place, new Vector2(960, 340))));
        // A short wait, to catch the blast while it is young.
        game.Run(0.12);
        album.Take();
    }

    [Shot]
    public static void Shop(Album album)
    {
        // The lambda runs after Players.After, so its levels replace what that sets. The six
        // numbers go into the first six weapon slots and leave any further ones alone.
        using var game = Rewards.StartWithVideoOnOffer(Players.After(44, 92_500) + (record =>
        {
            (record.TankSpeedLevel, record.TankArmorLevel) = (7, 9);
            ((int[])[6, 6, 5, 4, 2, 1]).CopyTo(record.WeaponsLevels, 0);
        }));
        game.Run(1);
        album.Take();
    }

    [Shot]
    public static void Editor(Album album)
    {
        using var game = Driver.Start(Scenes.Editor);
        game.RunUntilScene(Scenes.Editor);
        var pack = new { Levels = new[] { new { Name = "The gatehouse", Tilemap = Fortress.Reverse() } } };
        File.WriteAllText(Path.Combine(JSONFileInteraction.Instance.DataPath, "Border forts.json"), JsonSerializer.Serialize(pack));
        game.Click("PackPanel/CloseButton");
        // Each click leads to the panel that holds the next button, so every one waits until its
        // button is ready.
        foreach (var button in (string[])["PackButton", "PackPanel/Row0", "PackPanel/GoButton", "LevelPanel/Row0", "LevelPanel/GoButton"])
            game.ClickWhenReady(button);

        game.Run(4);
        game.PickItem("Turret6");
        Editing.Controller.Grid.Pan = Anchor.Center;
        game.Step();
        game.Runtime.Input.MovePointer(Editing.PlaceOfCell(9, 3));
        game.Run(1);
        album.Take();
    }
}
