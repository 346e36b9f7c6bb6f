namespace Kelvador.Game.Text;

/// <summary>The keys of the four forms that a word takes after a number.</summary>
internal sealed record CountWord(string Single, string Nominative, string Genitive, string Plural)
{
    /// <summary>Picks the form by the Russian plural rule, which every language's table is written to.</summary>
    public string KeyFor(int count) => (count, count % 10, count % 100) switch
    {
        (1, _, _) => Single,
        (_, 1, not 11) => Nominative,
        (_, >= 2 and <= 4, < 10 or > 19) => Genitive,
        _ => Plural,
    };
}
