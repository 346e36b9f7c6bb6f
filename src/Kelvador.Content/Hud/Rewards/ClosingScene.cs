using Kelvador.Content.Kit;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The end of the campaign: the player's tank on a hill of wrecks, at dusk.</summary>
internal static class ClosingScene
{
    public static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        // The sky takes the clicks that nothing else does, so that Enter, which goes to what lies over the middle, finds this screen.
        canvas.AddImage("Sky", "menus/ending/sky").Filling().TakingClicks();
        canvas.AddRays("Rays", 1100, Rgba.Hex(0xffe9a8, 0.4f)).At(0, 10);
        canvas.AddImage("Victor", "menus/ending/victor", 960, 440).Docked(Anchor.Bottom);
        canvas.AddHeading("Title", "", 52, 860).Localized("AllLevelsCompleteText").At(Anchor.Top, 0, -52).Tinted(Theme.Gold)
            .AboveEffects();
        canvas.AddHeading("Description", "", 23, 800, 60).Localized("LevelsCompleteDescrText").At(0, -158).AboveEffects();
        canvas.AddText("Outlook", "", 20, 620).Localized("LevelsCompleteBottomText")
            .Docked(Anchor.BottomLeft, 28, 24).Aligned(Anchor.Left).AboveEffects();
        var next = canvas.AddButton("ContinueButton", "CONTINUE", 236, 56, Tone.Main, Icons.Forward).Docked(Anchor.BottomRight, -16, 9);
        canvas.With(new AllLevelsCompleteSceneController(), next.PressedByEnter());
    }
}
