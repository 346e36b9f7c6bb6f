namespace Kelvador.Playtest;

/// <summary>
/// Marks a static method that takes an <see cref="Album"/> as a script for the shots command.
/// <c>MenuShots.LevelSelection</c> is named "menu-level-selection".
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute : Attribute;
