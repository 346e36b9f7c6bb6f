namespace Kelvador.Game.Input;

/// <summary>
/// Marks the root of a window that lies over its scene and fills it. While one is open the back key belongs to the topmost,
/// which it closes through its own way out; see <see cref="BackKey"/>.
/// </summary>
public sealed class Popup : Component;
