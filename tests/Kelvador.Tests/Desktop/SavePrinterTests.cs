using Kelvador.Desktop.Shell;

namespace Kelvador.Tests.Desktop;

public sealed class SavePrinterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kelvador-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_save_prints_as_the_game_reads_it_without_its_time_and_the_folder_stays_as_it_was()
    {
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Core", "first-release.dat"), Path.Combine(folder, "kbrw.dat"));
        var before = Snapshot();

        var (code, lines) = Print(folder);

        Assert.Equal(0, code);
        string[] expected =
        [
            "money=\"4321\"", "levelsCompleted=\"17\"", "PlayerID=\"DFIXTURE01\"", "ControlsSensitivityCoefficient=\"0.7\"",
            "CurrentEditorLevel=\"111,1p1,111\"",
        ];
        Assert.Subset(lines.ToHashSet(), expected.ToHashSet());
        Assert.DoesNotContain(lines, line => line.StartsWith("SaveTime=", StringComparison.Ordinal));
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
        Assert.Equal(before, Snapshot());
        Assert.Equal(lines, Print(folder).Lines);
    }

    [Theory]
    [InlineData("kbrw.dat", "not a save")]
    [InlineData("other.dat", "")]
    public void A_folder_without_a_whole_save_prints_nothing_and_fails(string file, string content)
    {
        File.WriteAllText(Path.Combine(folder, file), content);

        Assert.Equal((1, []), Print(folder));
        Assert.Equal((1, []), Print(Path.Combine(folder, "missing")));
        Assert.False(Directory.Exists(Path.Combine(folder, "missing")));
    }

    private static (int Code, string[] Lines) Print(string dataFolder)
    {
        var output = new StringWriter();
        var code = SavePrinter.Run(dataFolder, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private string[] Snapshot() =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}")];
}
