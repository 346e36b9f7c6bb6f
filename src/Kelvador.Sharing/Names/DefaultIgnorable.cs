using System.Text;

namespace Kelvador.Sharing;

/// <summary>The code points that a renderer draws as nothing, unless it knows better: fillers, zero-width and direction marks, tags.</summary>
internal static class DefaultIgnorable
{
    // Default_Ignorable_Code_Point, from DerivedCoreProperties.txt of Unicode 15.0.0, with adjacent ranges joined.
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    // Variation_Selector, from PropList.txt of the same version: each picks a form of the character before it.
    private static readonly (int First, int Last)[] VariationSelectors =
    [
        (0x180B, 0x180D), (0x180F, 0x180F), (0xFE00, 0xFE0F), (0xE0100, 0xE01EF),
    ];

    public static bool Contains(Rune rune) => IsIn(Ranges, rune.Value);

    public static bool IsVariationSelector(Rune rune) => IsIn(VariationSelectors, rune.Value);

    private static bool IsIn((int First, int Last)[] ranges, int value)
    {
        foreach (var (first, last) in ranges)
        {
            if (value <= last)
                return value >= first;
        }

        return false;
    }
}
