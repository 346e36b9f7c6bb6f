namespace Kelvador.Playtest;

internal static class Expect
{
    public static void That(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlaytestException(otherwise);
    }
}
