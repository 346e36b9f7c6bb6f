namespace Kelvador.Game.Hud;

/// <summary>A hint that stands in the tutorial level: a sprite whose texts and pictures take its opacity.</summary>
internal sealed class TutorialSign
{
    private const float showHideTime = 0.33f;

    private readonly SpriteRenderer sprite;
    private readonly IFadeable[] parts;
    private SceneObject? subject;
    private Vector2 offset;

    public TutorialSign(string name)
    {
        sprite = Scene.Find<SpriteRenderer>(name);
        parts = [.. sprite.Owner.FindAll<Visual>().OfType<IFadeable>()];
        sprite.Alpha = 0;
        sprite.Enabled = false;
        Update();
    }

    public void Show() => sprite.Reveal(showHideTime);

    public void Hide(float delay = 0)
    {
        if (!sprite.Enabled)
            return;

        sprite.KillTweens();
        sprite.TweenAlpha(0, showHideTime).Delayed(delay);
    }

    /// <summary>Keeps the sign beside an object for as long as that lasts.</summary>
    public void Follow(SceneObject target, Vector2 by) => (subject, offset) = (target, by);

    public void Update()
    {
        foreach (var part in parts)
            part.Alpha = sprite.Alpha;
        if (subject.Exists())
            sprite.Position = subject.Position + offset;
    }
}
