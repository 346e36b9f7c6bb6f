/*
 * Moves an image along its parent's edges by a fixed step each frame. At its start the head leaves
 * ten copies behind it, each a BorderSlideImage that moves by itself. All of them take equal
 * steps, which keeps the trail's spacing, and stay hidden until Activate is called on each.
 */
namespace Kelvador.Game.Hud;

/// <summary>A highlight that runs clockwise along the inside of its parent's edges, with a fading trail.</summary>
public sealed class BorderSlideImage : Component
{
    private const int childrenToSpawnMax = 10;
    private const float HeadAlpha = 0.66f;
    private const float StepLength = 10;
    private const float FadeTime = 0.5f;

    private Image borderSlideImage = null!;
    private Vector2 parentRectDimensions;
    private bool spawnChildren = true;

    public enum SlidePosition
    {
        Up,
        Right,
        Down,
        Left,
    }

    /// <summary>The edge that it is travelling along.</summary>
    public SlidePosition currentPosition { get; set; }

    /// <summary>
    /// Passes the image's own alpha on, so that each copy keeps its place in the fading trail.
    /// </summary>
    public void Activate() => borderSlideImage.Reveal(FadeTime, borderSlideImage.Alpha);

    protected override void OnAttach()
    {
        borderSlideImage = Owner.Get<Image>();
        borderSlideImage.Enabled = false;
    }

    protected override void OnStart()
    {
        // The range for the image's centre: less its own size, so that it stays inside the edges.
        parentRectDimensions = Owner.Parent!.Box!.Size - borderSlideImage.Box.Size;
        // Copies stop here, or each would leave ten more of its own.
        if (!spawnChildren)
            return;

        borderSlideImage.Alpha = HeadAlpha;
        for (var copy = 1; copy <= childrenToSpawnMax; copy++)
        {
            // The first copy is the faintest, at 0.066, and ends up farthest behind, since the
            // head moves 20 units on after each.
            LeaveCopy(HeadAlpha * copy / childrenToSpawnMax);
            Step();
            Step();
        }
    }

    protected override void OnFrame() => Step();

    private void LeaveCopy(float alpha)
    {
        var image = new Image { Sprite = borderSlideImage.Sprite, Alpha = alpha, TakesClicks = false };
        var copy = new BorderSlideImage { currentPosition = currentPosition, spawnChildren = false };
        new SceneObject(Owner.Name, Owner.Parent).With(image, copy);
        image.Box.Pin(Anchor.Center, borderSlideImage.Box.AnchoredPosition, borderSlideImage.Box.Size);
    }

    private void Step()
    {
        var box = borderSlideImage.Box;
        var reach = parentRectDimensions / 2;
        var heading = HeadingAlong(currentPosition);
        var place = box.AnchoredPosition + heading * StepLength;
        // How far the new place lies past the corner, measured along the heading. Abs keeps the
        // reach positive for headings to the left and down.
        var overshoot = Vector2.Dot(place, heading) - Vector2.Dot(reach, Vector2.Abs(heading));
        if (overshoot >= 0)
        {
            currentPosition = currentPosition == SlidePosition.Left ? SlidePosition.Up : currentPosition + 1;
            // Carries the excess round the corner. Going left with a reach of 100, a place at X =
            // -105 has gone 5 too far, so it returns to -100 and moves up by 5.
            place += (HeadingAlong(currentPosition) - heading) * overshoot;
        }

        box.AnchoredPosition = place;
    }

    private static Vector2 HeadingAlong(SlidePosition edge) => edge switch
    {
        SlidePosition.Up => Vector2.UnitX,
        SlidePosition.Right => -Vector2.UnitY,
        SlidePosition.Down => -Vector2.UnitX,
        _ => Vector2.UnitY,
    };
}
