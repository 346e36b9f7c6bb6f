using Kelvador.Desktop.Shell;

namespace Kelvador.Tests.Desktop;

public sealed class RefusalTests
{
    /// <summary>Whether the player would see a refusal's line; a box is shown where not, and only there.</summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, false)]
    public void A_box_shows_on_Windows_and_on_a_Mac_without_a_terminal(bool onWindows, bool onMac, bool errorIsTerminal, bool box) =>
        Assert.Equal(box, Refusal.NeedsBox(onWindows, onMac, errorIsTerminal));
}
