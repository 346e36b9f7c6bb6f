using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>A turning wheel over a line of text, which fades in while something loads.</summary>
public sealed class LoadingSpinnerController : Component
{
    private const float FadeSeconds = 0.33f;
    private const float DegreesPerSecond = 360;

    private SceneObject SpinnerImage = null!;
    private Label LoadingText = null!;
    private Group group = null!;
    private bool isWanted;

    /// <summary>Makes a spinner, hidden until <see cref="Show"/>.</summary>
    public static LoadingSpinnerController InstantiateNewSpinner(SceneObject parentTransform)
    {
        var spinner = Prefabs.LoadingSpinnerPrefab.Instantiate(parentTransform).Get<LoadingSpinnerController>();
        spinner.Initialize();
        return spinner;
    }

    public void Show(string? text)
    {
        isWanted = true;
        LoadingText.Text = text ?? "";
        Owner.Active = true;
        group.KillTweens();
        group.TweenAlpha(1, FadeSeconds);
    }

    public void Hide()
    {
        isWanted = false;
        group.KillTweens();
        group.TweenAlpha(0, FadeSeconds).OnCompleteWithCoroutine(FinalizeHiding);
    }

    protected override void OnFrame() => SpinnerImage.LocalRotation = (SpinnerImage.LocalRotation - DegreesPerSecond * Clock.Delta) % 360;

    private void Initialize()
    {
        SpinnerImage = Owner.Find("SpinnerImage");
        LoadingText = Owner.Find<Label>("LoadingText");
        group = Owner.Get<Group>();
        group.Box.X = 0;
        group.Alpha = 0;
        Owner.Active = false;
    }

    // It may have been shown again between the end of the fade and the end of that frame.
    private void FinalizeHiding() => Owner.Active = isWanted;
}
