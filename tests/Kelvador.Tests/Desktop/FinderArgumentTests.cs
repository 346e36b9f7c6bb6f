/*
 * Checks that Drop removes arguments of the form -psn_digits_digits wherever they stand and keeps
 * the rest in order.
 */
using Kelvador.Desktop.Mac;

namespace Kelvador.Tests.Desktop;

public sealed class FinderArgumentTests
{
    [Theory]
    [InlineData("-psn_0_12345 --data DIR", "--data DIR")]
    [InlineData("--data DIR -psn_12_3", "--data DIR")]
    [InlineData("-psn_0_1 -psn_2_3", "")]
    [InlineData("-psn_x --psn_0_1 -psn_0_1x -psn_0_ -psn__1 psn_0_1 -PSN_0_1", "-psn_x --psn_0_1 -psn_0_1x -psn_0_ -psn__1 psn_0_1 -PSN_0_1")]
    public void Only_the_process_serial_number_of_macOS_is_dropped(string given, string kept) =>
        Assert.Equal(kept.Split(' ', StringSplitOptions.RemoveEmptyEntries), FinderArgument.Drop(given.Split(' ')));

    /// <summary>
    /// Two traps of .NET patterns: a dollar sign also matches before a final line feed, and \d
    /// accepts digits of other scripts.
    /// </summary>
    [Theory]
    [InlineData("-psn_0_1\n")]
    [InlineData("-psn_\u0660_1")]
    public void A_look_alike_stays(string argument) => Assert.Equal([argument], FinderArgument.Drop([argument]));
}
