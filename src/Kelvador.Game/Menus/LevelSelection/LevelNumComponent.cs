using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Menus;

/// <summary>A level's tile: it knows its number, and shows the level's scenery and whether it is won or still locked.</summary>
public sealed class LevelNumComponent : Component
{
    private static readonly Rgba LockedTint = new(0.4f, 0.44f, 0.54f);

    /// <summary>Whether the face is any of <see cref="BGImages"/> rather than the one for the level's scenery.</summary>
    public bool RandomBG { get; init; }

    /// <summary>The faces in the order in which the campaign goes through its sceneries; none keeps the template's.</summary>
    public IReadOnlyList<Sprite> BGImages { get; init; } = [];

    public int LevelNumber { get; set; } = 1;

    protected override void OnStart()
    {
        var face = Owner.Get<Image>();
        if (BGImages.Count > 0)
            face.Sprite = BGImages[RandomBG ? Rng.Cosmetic.Range(0, BGImages.Count) : (LevelNumber - 1) % BGImages.Count];
        if (LevelNumber > Progress.LevelsCompleted + 1)
            face.Color = LockedTint;
        Owner.TryFind("WonBadge")?.Active = LevelNumber <= Progress.LevelsCompleted;
    }
}
