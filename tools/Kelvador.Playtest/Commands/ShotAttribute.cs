namespace Kelvador.Playtest;

/// <summary>
/// Marks a static method that takes an <see cref="Album"/> as a script for the shots command.
/// <c>MenuShots.LevelSelection</c> is named "menu-level-selection".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute
{
    /// <summary>Too slow for the whole set: it is taken only when --only matches it.</summary>
    public bool OnRequest { get; init; }
}
