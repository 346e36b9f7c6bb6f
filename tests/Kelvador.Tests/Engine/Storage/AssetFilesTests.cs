/*
 * Checks where the assets are looked for, given the program's folder. Each case builds a real
 * assets folder, marked by its fonts folder, inside a temporary root, along with a decoy.
 */
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine.Storage;

public sealed class AssetFilesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kelvador-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("published", "published/assets")]
    [InlineData("Kelvador.app/Contents/MacOS", "Kelvador.app/Contents/Resources/assets")]
    [InlineData("src/Kelvador.Desktop/bin/Release/net10.0", "assets")]
    public void The_assets_are_found_beside_the_program_in_a_bundle_and_in_a_checkout(string program, string assets)
    {
        // For "published" the decoy becomes root/assets, one level above the program, while the
        // real folder lies below the program itself.
        Directory.CreateDirectory(Path.Combine(root, assets, "fonts"));
        Directory.CreateDirectory(Path.Combine(root, program));

        // A folder of that name without the fonts, on the way up, is someone else's.
        Directory.CreateDirectory(Path.Combine(root, program, "..", "assets"));

        Assert.Equal(Path.Combine(root, assets), AssetFiles.Find(Path.Combine(root, program)));
    }
}
