/*
 * Shows an achievement's picture on a plate that fades and slides in, waits, and leaves the way it
 * came. InitializePlate starts it all, and the end of the slide in starts the exit, which finally
 * destroys the object.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>The plate that slides in to announce a new achievement level, and out again.</summary>
public sealed class NewAchievementPlate : Component
{
    private const float fadeInTime = 0.33f;
    private const float fadeOutTime = 0.33f;
    private const float showDelay = 1;
    private const float horizontalShift = -50;

    /// <summary>One picture for each achievement, by its number.</summary>
    public required IReadOnlyList<Sprite> AchievementsSprites { get; init; }

    public void InitializePlate(AchievementsTracker.Achievement achievement)
    {
        Owner.Find<Image>("NewAchievementImage").Sprite = AchievementsSprites[(int)achievement];

        var group = Owner.Get<Group>();
        // The resting place must be read before the shift: from a rest of 100 the plate starts at
        // 50, slides to 100, waits a second and returns to 50.
        var restingX = group.Box.X;
        group.Box.X += horizontalShift;
        group.Reveal(fadeInTime).Unscaled();
        group.Box.TweenX(restingX, fadeInTime).Unscaled().OnCompleteWithCoroutine(() =>
        {
            SoundManager.instance.PlayNewAchievementSound();
            group.TweenAlpha(0, fadeOutTime).Delayed(showDelay).Unscaled();
            group.Box.TweenX(restingX + horizontalShift, fadeOutTime).Delayed(showDelay).Unscaled().OnCompleteWithCoroutine(Owner.Destroy);
        });
    }
}
