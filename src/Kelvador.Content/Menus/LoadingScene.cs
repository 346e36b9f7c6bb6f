/*
 * Builds the loading scene and two templates, the sign and the spinner. The sign is a template of
 * its own, so that it can be instantiated outside this scene too; Build puts one on its canvas and
 * adds the LoadingSceneController last, when the backdrop and the sign exist.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Menus;

/// <summary>The scene before every level, its sign, and the spinner.</summary>
internal static class LoadingScene
{
    // The level shows a copy of the sign, so this is as high as the level's canvas.
    private const float CanvasHeight = 480;

    private static readonly Template PauseItems = new("Scenes/PauseItems");

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Loading, Build);
        content.AddTemplate(PauseItems, Sign);
        content.AddTemplate(Prefabs.LoadingSpinnerPrefab, Spinner);
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(CanvasHeight);
        var backdrop = canvas.AddBackdrop().With(new Group());
        // As a child of the backdrop, the wheel belongs to the backdrop's Group, while the sign is
        // a sibling with a Group of its own.
        backdrop.AddImage("Wheel", "menus/spinner", 44, 44).At(Anchor.BottomRight, -42, 42).With(new SpinningLoading());
        PauseItems.Instantiate(canvas);
        canvas.Add<LoadingSceneController>();
    }

    private static SceneObject Sign()
    {
        // Fills whatever parent it is put in, and its Group lets clicks through to what lies
        // behind.
        var sign = new SceneObject("PauseItems").Filling().With(new Group { BlocksClicks = false });
        sign.AddImage("LoadingImage", "menus/loading", 460, 260).At(0, 46);
        sign.AddHeading("TipText", "", 22, 560, 84).At(0, -146).Aligned(Anchor.Top);
        return sign;
    }

    private static SceneObject Spinner()
    {
        var spinner = Surfaces.NewBox("LoadingSpinner", 320, 150).With(new Group { BlocksClicks = false });
        spinner.AddImage("SpinnerImage", "menus/spinner", 72, 72).At(0, 34);
        spinner.AddHeading("LoadingText", "", 22, 320, 60).At(0, -44).Aligned(Anchor.Top);
        return spinner.With(new LoadingSpinnerController());
    }
}
