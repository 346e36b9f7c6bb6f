using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Tweens;

/// <summary>The usual tweens. An object (for its place) and each of its components are separate targets.</summary>
public static class Tweening
{
    extension(Entity target)
    {
        /// <summary>Whether it has a tween that has yet to end.</summary>
        public bool IsTweening => Runtime.Current.Tweens.IsTweening(target);

        /// <summary>Ends its tweens where they are, or at their ends with their completion actions.</summary>
        public void KillTweens(bool complete = false) => Runtime.Current.Tweens.Kill(target, complete);
    }

    extension(SceneObject target)
    {
        /// <summary>Moves it to a place in the world.</summary>
        public Tween TweenPosition(Vector2 end, float seconds) =>
            Tween.To(target, () => target.Position, value => target.Position = value, end, seconds);

        /// <summary>Moves it to a place in its parent's space.</summary>
        public Tween TweenLocalPosition(Vector2 end, float seconds) =>
            Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds);

        /// <summary>Scales it.</summary>
        public Tween TweenScale(Vector2 end, float seconds) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, seconds);

        /// <summary>Scales it alike on both axes.</summary>
        public Tween TweenScale(float end, float seconds) => target.TweenScale(new Vector2(end), seconds);

        /// <summary>Turns it to an angle against its parent, through as many degrees as the numbers differ.</summary>
        public Tween TweenRotation(float end, float seconds) =>
            Tween.To(target, () => target.LocalRotation, value => target.LocalRotation = value, end, seconds);

        /// <summary>Swells it and lets it ring back to its size.</summary>
        public Tween PunchScale(float amount, float seconds, int swingsPerSecond = 10) =>
            Tween.Punch(target, () => target.LocalScale, value => target.LocalScale = value, new Vector2(amount), seconds, swingsPerSecond);

        /// <summary>Twists it and lets it ring back to its angle.</summary>
        public Tween PunchRotation(float degrees, float seconds, int swingsPerSecond = 10) => Tween.Punch(
            target, () => new Vector2(target.LocalRotation), value => target.LocalRotation = value.X,
            new Vector2(degrees), seconds, swingsPerSecond);

        /// <summary>Jolts it about its place.</summary>
        public Tween ShakePosition(float strength, float seconds, int joltsPerSecond = 10) => Tween.Shake(
            target, () => target.LocalPosition, value => target.LocalPosition = value, new Vector2(strength), seconds, joltsPerSecond);
    }

    /// <summary>Fades a sprite, widget or group.</summary>
    public static Tween TweenAlpha<T>(this T target, float end, float seconds)
        where T : Entity, IFadeable => Tween.To(target, () => target.Alpha, value => target.Alpha = value, end, seconds);

    /// <summary>Switches a sprite, widget or group on, unseen, and fades it in.</summary>
    public static Tween Reveal<T>(this T target, float seconds, float alpha = 1)
        where T : Component, IFadeable
    {
        target.Enabled = true;
        target.Alpha = 0;
        return target.TweenAlpha(alpha, seconds);
    }
}
