using System.Text;
using Kelvador.Engine.Storage;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// The log in the data folder. When it is full it takes the place of the older log beside it, so the two never outgrow
/// twice the limit. It never throws, and any thread may write.
/// </summary>
internal sealed class LogFile(DataFolder folder, TextWriter errorOutput, int limit = LogFile.DefaultLimit)
{
    public const string FileName = "kelvador.log";
    public const string OlderFileName = "kelvador.old.log";

    private const int DefaultLimit = 512 * 1024;

    private readonly Lock gate = new();
    private string previous = "";
    private long repeats;

    public string Path { get; } = folder.PathOf(FileName);

    /// <summary>False while the log cannot be written.</summary>
    public bool IsWritable { get; private set; } = true;

    public void Write(LogLevel level, string message)
    {
        // Later lines are indented, so that only an entry's own start can pass for "error:" or "scene:". Other control and format
        // characters, from a file or a server, could forge a line, write over one or reorder it in a terminal that shows the log.
        var entry = Prefix(level) + Printable.Lines(message).ReplaceLineEndings("\n    ");
        lock (gate)
        {
            // A fault that recurs in every frame must not push its own cause out of the log.
            repeats = level != LogLevel.Info && entry == previous ? repeats + 1 : 1;
            previous = entry;
            if (BitOperations.IsPow2(repeats))
                Append(repeats == 1 ? entry : $"    ({repeats} times so far)");
        }
    }

    // A rename takes the place of a file, a link or a pipe at the older log's name, but of no folder: with one there, the full log
    // starts afresh instead, and says why at its head, so that it keeps its bound and goes on.
    private byte[] MakeRoom()
    {
        var older = folder.PathOf(OlderFileName);
        if (!Directory.Exists(older) || PlainFile.IsLink(older))
        {
            File.Move(Path, older, overwrite: true);
            return [];
        }

        File.Delete(Path);
        return Encoding.UTF8.GetBytes(Printable.Line($"warning: {older} is a folder, so the log starts afresh when full") + "\n");
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Error => "error: ",
        LogLevel.Warning => "warning: ",
        _ => "",
    };

    private void Append(string entry)
    {
        // A character takes up to three bytes.
        var bytes = Encoding.UTF8.GetBytes(entry[..Math.Min(entry.Length, limit / 4)] + "\n");
        try
        {
            Directory.CreateDirectory(folder.Root);
            var head = new FileInfo(Path) is { Exists: true } file && file.Length + bytes.Length > limit ? MakeRoom() : [];

            using var log = PlainFile.OpenAppend(Path);
            log.Write(head);
            log.Write(bytes);
            IsWritable = true;
        }
        catch (NotAPlainFileException exception)
        {
            if (IsWritable)
                errorOutput.WriteLine(Printable.Line($"warning: {exception.Message}, so the game keeps no log"));
            IsWritable = false;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            if (IsWritable)
                errorOutput.WriteLine(Printable.Line($"warning: cannot write to {folder.Root}, so progress will not be saved ({exception.Message})"));
            IsWritable = false;
        }
    }
}
