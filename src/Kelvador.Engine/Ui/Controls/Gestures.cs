namespace Kelvador.Engine.Ui;

/// <summary>What a control answers. A gesture goes to the nearest control above the hit that answers it.</summary>
[Flags]
internal enum Gestures
{
    Press = 1,
    Drag = 2,
    Wheel = 4,
}
