/*
 * Takes a button's object through hiding, DropIn and Open. The constructor hides the image, DropIn
 * lowers and fades it in with tweens that end in Land, and Open replaces the box with a mark and
 * destroys it, so Open must come last.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>One of the three boxes after a video: hidden at first, it drops in and bursts open.</summary>
internal sealed class RewardBox
{
    private const float DropHeight = 70;
    private const float DropSeconds = 0.33f;
    private const float DropInterval = 0.2f;
    private const int LandingPuffs = 19;
    private const int DebrisCount = 25;
    private const float MarkGrowSeconds = 0.33f;
    private const float MarkRise = 15;
    private const float MarkRiseSeconds = 1;
    private const float MarkVanishSeconds = 0.2f;

    private readonly SceneObject box;
    private readonly Image image;
    private readonly EffectsSpawner effects;

    public RewardBox(Button button, EffectsSpawner effects)
    {
        (Button, box, image, this.effects) = (button, button.Owner, button.Owner.Get<Image>(), effects);
        image.Enabled = false;
    }

    public Button Button { get; }

    public void DropIn(int place, Action? whenVisible)
    {
        // Place 0 waits 0.2 s and place 2 waits 0.6 s, so the boxes land one after another. The
        // floor is read before the box is raised below.
        var (delay, floor) = (DropInterval * (place + 1), Button.Box.Y);
        image.Enabled = true;
        image.Color = new Rgba(Tint(), Tint(), Tint(), 0);
        Button.Box.Y += DropHeight;

        var fade = image.TweenAlpha(1, DropSeconds).Delayed(delay);
        if (whenVisible is not null)
            fade.OnCompleteWithCoroutine(whenVisible);
        Button.Box.TweenY(floor, DropSeconds).Delayed(delay).Eased(Ease.InQuart).OnCompleteWithCoroutine(Land);

        static float Tint() => Rng.Cosmetic.Range(0.85f, 1f);
    }

    public void Open(bool holdsX2)
    {
        // Stops a drop that is still running, which would otherwise go on with a box that is
        // destroyed below.
        box.KillTweens();
        ShowMark(holdsX2);
        SoundManager.instance.PlayPrizeBoxPopSound();
        effects.CreateExplosionEffect(box.Position, 1, playSound: false, spawnDarkSmoke: false);
        PrizeParticle.Scatter(box.Position, DebrisCount);
        box.Destroy();
    }

    private void Land()
    {
        var half = Button.Box.Height * box.Scale.Y / 2;
        // The puffs are spread evenly along the bottom edge: i / 18 puts the first at -half, the
        // tenth at 0 and the last at half.
        for (var i = 0; i < LandingPuffs; i++)
            effects.SpawnSmoke(box.Position + new Vector2(float.Lerp(-half, half, i / (LandingPuffs - 1f)), -half), 1, 0);
        SoundManager.instance.PlayPrizeDropSound();
    }

    private void ShowMark(bool isX2)
    {
        var (template, from, to) = isX2 ? (Prefabs.x2Image, 0.7f, 1.1f) : (Prefabs.x1Image, 0.5f, 0.8f);
        // The mark hangs on the canvas and not on the box, so it outlives the box that Open
        // destroys.
        var mark = template.Instantiate(Scene.Find("Canvas"));
        var scale = mark.LocalScale.X;
        mark.Box!.AnchoredPosition = Button.Box.AnchoredPosition;
        mark.LocalScale = new Vector2(scale * from);
        // Grows, then rises, then spins while shrinking to nothing: 0.33 + 1 + 0.2 = 1.53 s in
        // all.
        Tween.Sequence(mark)
            .Append(mark.TweenScale(scale * to, MarkGrowSeconds))
            .Append(mark.Box.TweenY(Button.Box.Y + MarkRise, MarkRiseSeconds))
            .Append(mark.TweenRotation(180, MarkVanishSeconds))
            .Join(mark.TweenScale(0, MarkVanishSeconds));
    }
}
