using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>Names where the player is: a scene, and the popup that lies over it.</summary>
internal static class Places
{
    /// <summary>Sheets that are named for what they are rather than for what they belong to.</summary>
    private static readonly string[] Sheets = ["Popup", "Dimmer", "Backdrop"];

    private static readonly Vector2 Corner = new(3, 3);

    public static string Here => Popup is { } popup ? $"{SceneAndMode}/{popup}" : SceneAndMode;

    public static string SceneAndMode => Scene.Name == Scenes.Gameplay ? $"{Scene.Name}:{GlobalCommons.Instance.gameplayMode}" : Scene.Name;

    /// <summary>The topmost thing that takes the clicks of the whole screen.</summary>
    public static string? Popup =>
        Interaction.HitsAt(Corner).Find(hit => hit.Box.ScreenArea.Contains(Screen.Size - Corner))?.Owner is { } sheet
            ? Sheets.Contains(sheet.Name) ? sheet.Parent?.Name : sheet.Name
            : null;
}
