/*
 * Builds the popups that tell whether a mode is locked or open, and the hint about shared levels.
 * Locked and Unlocked both start from Message and add their own decoration, while the hint is a
 * bare popup without a window.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Menus;

/// <summary>What level selection says about the modes beside the campaign.</summary>
internal static class ModeMessages
{
    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.ArenaModeLockedMessage, () => Locked("Arena"));
        content.AddTemplate(Prefabs.SurvivalModeLockedMessage, () => Locked("Survival"));
        content.AddTemplate(Prefabs.ArenaModeUnlockedMessage, () => Unlocked("Arena", "ArenaUnlockedText"));
        content.AddTemplate(Prefabs.SurvivalModeUnlockedMessage, () => Unlocked("Survival", "SurvivalUnlockedDescr"));
        content.AddTemplate(Prefabs.NewUserLevelMenuNotification, SharedLevelsHint);
    }

    private static SceneObject Locked(string mode)
    {
        // For "Arena" this gives the popup ArenaModeLockedMessage, the picture menus/arena-locked
        // and the text key ArenaLockedMessage. The padlock is then hung on the child that Message
        // names "Picture".
        var popup = Message($"{mode}ModeLockedMessage", mode, "locked", $"{mode}LockedMessage");
        popup.Find("Picture").AddIcon("Padlock", Icons.Lock, 76).At(0, 16);
        return popup;
    }

    private static SceneObject Unlocked(string mode, string textKey)
    {
        // Localized acts on the first label under the popup, the dialog's title, and so replaces
        // "MODE LOCKED".
        var popup = Message($"{mode}ModeUnlockedMessage", mode, "open", textKey).Localized($"{mode}UnlockedHeader");
        // As the first child, the rays lie behind the window.
        popup.AddRays("Rays", 900, Theme.Teal).SetSiblingIndex(0);
        return popup;
    }

    private static SceneObject Message(string name, string mode, string look, string textKey)
    {
        var (popup, window) = Containers.NewDialog(name, "MODE LOCKED", 480, 420);
        window.AddImage("Picture", $"menus/{mode.ToLowerInvariant()}-{look}", 326, 180).At(0, 72)
            .AddHeading("Caption", mode.ToUpperInvariant(), 30, 280).At(Anchor.Bottom, 0, 35);
        window.AddText("Text", "", 21, 420, 84).Localized(textKey).At(0, -72);
        var ok = window.AddOKButton();
        return popup.With(new SimpleMessageController(), ok.PressedByEnter());
    }

    // The button that it points at lifts itself above the dimmer, in the bottom right corner.
    private static SceneObject SharedLevelsHint()
    {
        var popup = Containers.NewPopup("NewUserLevelMenuNotification").With(new Button { ShowsState = false });
        // On a canvas 540 high, the arrow below the plate spans 74 to 114 from the bottom, so its
        // tip meets the top edge of the user levels button at 74.
        var plate = popup.AddPlate("Hint", 272, 84).Docked(Anchor.BottomRight, -16, 116);
        plate.AddHeading("Text", "", 20, 244, 64).Localized("CheckOutNewUserLevelsMenu");
        plate.AddIcon("Arrow", Icons.Down, 40).At(Anchor.Bottom, 0, -22).Tinted(Theme.Gold);
        return popup.With(new SimpleClose(), new SimpleTapAwayNotification());
    }
}
