namespace Kelvador.Bake;

internal static class Program
{
    private static int Main() => 0;
}
