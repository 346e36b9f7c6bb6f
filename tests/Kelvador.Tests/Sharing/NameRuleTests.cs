using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class NameRuleTests
{
    /// <summary>Names as players write them, in any script, with emoji and the marks that their letters carry.</summary>
    public static readonly string[] ReadableNames =
    [
        "Zoë", "Ñandú", "Łódź", "戦車", "한국", "Ada 🚀", "Ada \U0001F600", "\u05D0\u05D1", "ภาษาไทย", "Vie\u0302\u0323t",
        "\u2764\uFE0F", "Ada \u2764\uFE0F", "1\uFE0F\u20E3", "\U0001F44D\U0001F3FD", "\U0001F1EB\U0001F1F7", "a\u0301\u0302\u0303\u0304",

        // Joiners in ordinary spelling: Persian with a non-joiner, Sinhala with a joiner after a virama; and emoji joined by one.
        "می\u200Cخواهم", "ශ්\u200Dරී", "\U0001F468\u200D\U0001F469\u200D\U0001F467",
        "\u2764\uFE0F\u200D\U0001F525", "Ada\u200CBob",
    ];

    /// <summary>Names that show nothing, other text than the one stored, or more than one line.</summary>
    public static readonly string[] UnreadableNames =
    [
        // Fillers and blanks, and names of nothing but marks or selectors.
        "\u3164", "\u115F", "\u1160", "\uFFA0", "\u2800", "\u2800 \u2800", "\u3164\u3164", "\u0301\u0308", "\u20DD", "\uFE0F",
        " \uFE0F", "\uFE0F\uFE0F\uFE0F",

        // Ignorable code points among letters, and a selector that follows no visible character.
        "Ada\u3164Bob", "Ada\u034F", "Ada\u17B4", "\uFE0FAda", "Ada \uFE0F", "Ada\uFE0F\uFE0F", "Ada\u200B", "\u200D", "\uFEFFAda",

        // Line breaks, reordering, controls, private, unassigned.
        "Ada\u2028Bob", "Ada\u2029Bob", "\u202EadA", "\u2066Ada\u2069", "\u2067Ada\u2068", "Ada\u0007", "Ada\uE000", "Ada\uFFFF",

        // Marks before the first visible character, which pile onto the text that a list shows before the name.
        "\u0301\u0301Ada", "\u0301Ada", " \u0301Ada", "\u20DDAda", "\u0903Ada", "\u0DCA\u0DC1",

        // Joiners that do not stand between two visible characters.
        "\u200DAda", "\u200CAda", "Ada\u200D", "Ada\u200C", "Ada\u200D\u200DBob", "Ada\u200C\u200DBob", "Ada \u200DBob",
        "Ada\u200D Bob", "Ada\u200D\u0301", "Ada\u200D\uFE0F", "\u2800\u200D\u2800", "\u200C\u200D",

        // Marks piled on one letter.
        "a\u0301\u0302\u0303\u0304\u0308", "a" + new string('\u0301', 19),
    ];

    public static TheoryData<string> Readable => new(ReadableNames);

    public static TheoryData<string> Unreadable => new(UnreadableNames);

    [Theory]
    [MemberData(nameof(Readable))]
    public void Letters_of_any_script_emoji_and_a_few_marks_pass(string name) =>
        Assert.True(NameRule.IsValidNickname(name) && NameRule.IsValidLevelName(name));

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Names_that_show_nothing_break_the_line_or_read_otherwise_are_refused(string name) =>
        Assert.False(NameRule.IsValidNickname(name) || NameRule.IsValidLevelName(name) || NameRule.IsReadable(name));

    [Fact]
    public void A_name_may_fill_its_field_and_no_more()
    {
        var (nickname, levelName) = (new string('n', NameRule.MaxNicknameLength), new string('n', NameRule.MaxLevelNameLength));
        Assert.Equal(
            (true, false, true, false),
            (NameRule.IsValidNickname(nickname), NameRule.IsValidNickname(nickname + "n"),
                NameRule.IsValidLevelName(levelName), NameRule.IsValidLevelName(levelName + "n")));
    }

    // Built at run time: an attribute cannot hold half a pair.
    [Fact]
    public void Half_of_a_pair_is_refused()
    {
        var smile = "\U0001F600";
        Assert.All([smile[..1] + "Ada", "Ada" + smile[1..], smile[1..] + smile[..1]], name => Assert.False(NameRule.IsValidNickname(name)));
    }
}
