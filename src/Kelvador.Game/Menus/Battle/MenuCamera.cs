/*
 * Moves the menu's camera in three ways: the zoom animates its size, the drift its position, and
 * the shake sets both size and rotation. Shakes are refused while the zoom runs, because both
 * write the size.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Menus;

/// <summary>The camera over the menu's battle: it opens with a zoom, drifts about and shakes at explosions.</summary>
internal sealed class MenuCamera : Component
{
    private const float ZoomSeconds = 0.5f;
    private const float DriftReach = 2;
    private const float ShortestDrift = 1;
    private const float DriftSecondsPerUnit = 6;

    private readonly float restingSize = CameraController.GetOrthoSize();
    private Camera camera = null!;
    private bool isZooming;
    private float shakeFactor;
    private Vector2 shakeSigns;

    public void ZoomOut()
    {
        isZooming = true;
        camera.Size = restingSize / 2;
        Tween.To(this, () => camera.Size, size => camera.Size = size, restingSize, ZoomSeconds).OnComplete(() => isZooming = false);
    }

    public void Drift() => this.Repeat(() =>
    {
        var target = Position;
        // The target starts at the present position, so at least one point is drawn, and nearer
        // ones than ShortestDrift are drawn again. A point 1.5 away takes 9 seconds.
        while (Vector2.Distance(target, Position) < ShortestDrift)
            target = new Vector2(Rng.Range(-DriftReach, DriftReach), Rng.Range(-DriftReach, DriftReach));
        return Owner.TweenPosition(target, Vector2.Distance(target, Position) * DriftSecondsPerUnit)
            .Eased(Ease.InOutQuint).Delayed(Rng.Range(0.1f, 0.5f));
    });

    public void Shake(float amount)
    {
        if (isZooming || !GlobalCommons.Progress.ScreenShakeEnabled)
            return;

        // Overlapping shakes don't add up: with 3 left, a new 5 gives 5 and a new 2 leaves 3.
        shakeFactor = MathF.Max(shakeFactor, amount);
        shakeSigns = new Vector2(Rng.Toss ? -1 : 1, Rng.Toss ? -1 : 1);
    }

    protected override void OnAttach()
    {
        camera = Owner.Get<Camera>();
        camera.Size = restingSize;
    }

    protected override void OnFrame()
    {
        if (shakeFactor <= 0)
            return;

        // Stopping at exactly 0 lets the last pass put the size and rotation back to rest.
        shakeFactor = MathF.Max(0, shakeFactor - Clock.Delta * CameraController.SHAKE_FACTOR_DEPLETIONRATE);
        camera.Size = restingSize + shakeSigns.X * shakeFactor * CameraController.SHAKE_ORTO_MOD;
        Owner.Rotation = shakeSigns.Y * shakeFactor * CameraController.SHAKE_ROTATION_MOD;
    }
}
