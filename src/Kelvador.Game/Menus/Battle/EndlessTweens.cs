namespace Kelvador.Game.Menus;

/// <summary>Idle motion that never plays the same way twice.</summary>
internal static class EndlessTweens
{
    /// <summary>Starts a tween, and a fresh one whenever the last has ended, for as long as the component exists.</summary>
    public static void Repeat(this Component owner, Func<Tween> next) =>
        next().OnComplete(() => owner.After(Wait.EndOfFrame, () => owner.Repeat(next)));
}
