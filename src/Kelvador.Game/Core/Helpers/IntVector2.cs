namespace Kelvador.Game.Core;

/// <summary>A column and a row.</summary>
public struct IntVector2(int x, int y)
{
    public int x = x;
    public int y = y;
}
