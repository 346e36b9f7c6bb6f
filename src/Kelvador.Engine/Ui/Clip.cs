namespace Kelvador.Engine.Ui;

/// <summary>Confines the drawing and the clicks of everything under its object to that object's rectangle.</summary>
public sealed class Clip : Widget;
