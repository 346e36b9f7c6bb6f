using System.Security.Cryptography;
using System.Text;

namespace Kelvador.Bake;

/// <summary>One folder of assets/baked. It keeps a hash of its sources, since output bytes differ between machines.</summary>
/// <param name="Bake">Takes the assets folder.</param>
/// <param name="Sources">Folders and files, relative to the repository.</param>
internal sealed record BakeJob(string Name, string Description, Action<string> Bake, params string[] Sources)
{
    private static readonly string[] TextExtensions = [".cs", ".svg", ".json"];
    private static readonly string[] BinaryExtensions = [".ttf"];

    public void Run(string repository)
    {
        var hash = HashSources(repository);
        Bake(Path.Combine(repository, "assets"));
        File.WriteAllText(StampPath(repository), hash + "\n");
    }

    public bool IsCurrent(string repository) =>
        File.Exists(StampPath(repository)) && File.ReadAllText(StampPath(repository)).Trim() == HashSources(repository);

    private string StampPath(string repository) => Path.Combine(repository, "assets", "baked", Name, "source.sha256");

    private string HashSources(string repository)
    {
        var files = Sources
            .Select(source => Path.Combine(repository, source))
            .SelectMany(source => File.Exists(source) ? [source] : Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            .Where(file => TextExtensions.Concat(BinaryExtensions).Contains(Path.GetExtension(file)))
            .Select(file => Path.GetRelativePath(repository, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
            hash.AppendData(Contents(Path.Combine(repository, file)));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    // A checkout may convert line endings, which is no change of source.
    private static byte[] Contents(string path) => TextExtensions.Contains(Path.GetExtension(path))
        ? Encoding.UTF8.GetBytes(File.ReadAllText(path).ReplaceLineEndings("\n"))
        : File.ReadAllBytes(path);
}
