using Kelvador.Content.Kit;
using Kelvador.Game.Hud;

namespace Kelvador.Content.Hud;

/// <summary>The stage on which three boxes land after a video.</summary>
internal static class RewardedVideoScene
{
    private const float BoxSize = 190;
    private const float BoxPitch = 250;

    public static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(RewardsContent.CanvasHeight);
        RewardsContent.AddStage();
        // Under everything else, it takes the clicks that nothing does, so that Enter, which goes to what lies over the middle, finds
        // this screen.
        canvas.AddImage("CoverImage", null).Filling().Tinted(Theme.Ink.Faded(0)).TakingClicks();
        canvas.AddHeading("AdResultDebugText", "", 46, 740, 86).At(0, 178);
        canvas.AddImage("Apology", "menus/prize/box-empty", 260, 260).At(0, -76).Inactive();
        for (var number = 1; number <= 3; number++)
        {
            canvas.AddImage($"Prize{number}Button", "menus/prize/box", BoxSize, BoxSize).At((number - 2) * BoxPitch, -132)
                .TakingClicks().With(new Button());
        }

        canvas.AddImage("ProfintUnderlyingImage", "menus/prize/payout", 324, 234).At(0, 28);
        canvas.AddHeading("ProfitText", "", 45, 212).At(29, -50).Tinted(Theme.Gold).AboveEffects();
        var wayOut = canvas.AddWayOut();
        canvas.With(new PlayRewardedAdSceneController(), wayOut.PressedByEnter());
    }
}
