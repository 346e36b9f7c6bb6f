namespace Kelvador.Game.Input;

/// <summary>The weapon button's area. While it holds a finger the sticks do not count.</summary>
public sealed class WeaponSelectionTouchController : ButtonTouchArea;
