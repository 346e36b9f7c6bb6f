/*
 * Checks which addresses the opener accepts when its pages are in the assets folder of a temporary
 * root.
 */
using Kelvador.Desktop.Shell;

namespace Kelvador.Tests.Desktop;

public sealed class AddressOpenerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kelvador-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// ROOT becomes the file address of the temporary folder. The refused pages cover a missing
    /// file, a script, a sibling folder whose name begins like the allowed one, an encoded slash
    /// that climbs out and an encoded null character.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("ROOT/assets/page.html", true)]
    [InlineData("ROOT/assets/absent.html", false)]
    [InlineData("ROOT/assets/run.sh", false)]
    [InlineData("ROOT/assets-other/page.html", false)]
    [InlineData("ROOT/assets/..%2Fassets-other/page.html", false)]
    [InlineData("ROOT/assets/page.html%00.html", false)]
    [InlineData("file://server/share/page.html", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ssh://example.org", false)]
    [InlineData("--help", false)]
    public void Only_web_pages_and_shipped_pages_open(string address, bool allowed)
    {
        // The script and the sibling page do exist, so their refusal is not due to absence.
        foreach (var file in (string[])["assets/page.html", "assets/run.sh", "assets-other/page.html"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.WriteAllText(Path.Combine(root, file), "");
        }

        // Relative addresses are let in because "--help" would otherwise make the constructor
        // throw.
        var uri = new Uri(address.Replace("ROOT", new Uri(root).AbsoluteUri), UriKind.RelativeOrAbsolute);

        Assert.Equal(allowed, AddressOpener.IsAllowed(uri, Path.Combine(root, "assets")));
    }
}
