using System.CommandLine;
using System.Diagnostics;
using Kelvador.Engine.Storage;

namespace Kelvador.Playtest;

/// <summary>
/// Releases many copies at one moment onto a new data folder, round after round, each taking the folder's lock as the game does
/// before anything else; exactly one may hold it, and the others must refuse. With <c>--unreadable</c> the folder holds a lock
/// file that its player may not read. Root reads any file, so as root the copies then run as the user nobody.
/// </summary>
internal static class LockCommand
{
    private const string HolderOption = "--holder";
    private const string Ready = "ready", Held = "held", Unlocked = "unlocked", Refused = "refused: ";
    private const string Nobody = "65534";

    public static Command Create()
    {
        var copies = new Option<int>("--copies") { Description = "How many copies start together.", DefaultValueFactory = _ => 16 };
        var rounds = new Option<int>("--rounds") { Description = "How many times, each on a new folder.", DefaultValueFactory = _ => 100 };
        var unreadable = new Option<bool>("--unreadable") { Description = "Start on a lock file that its player may not read." };
        var holder = new Option<string>(HolderOption) { Hidden = true };
        var command = new Command("lock", "Start copies together on one data folder. Fails unless exactly one plays each time.")
        {
            copies, rounds, unreadable, holder,
        };
        command.SetAction(given => given.GetValue(holder) is { } folder
            ? Hold(folder)
            : Run(given.GetValue(copies), given.GetValue(rounds), given.GetValue(unreadable)));
        return command;
    }

    private static int Hold(string folder)
    {
        // Compiled before the start, so that the copies reach the lock together.
        var rehearsal = Directory.CreateTempSubdirectory("kelvador-lock-").FullName;
        DataFolderLock.Take(rehearsal).Dispose();
        Directory.Delete(rehearsal, recursive: true);
        Console.WriteLine(Ready);
        Console.ReadLine();

        DataFolderLock? folderLock = null;
        try
        {
            folderLock = DataFolderLock.Take(folder);
            Console.WriteLine(folderLock.Holds ? Held : Unlocked);
        }
        catch (DataFolderLockException exception)
        {
            Console.WriteLine(Refused + exception.Message);
        }

        // Held until every copy has told.
        Console.In.ReadToEnd();
        folderLock?.Dispose();
        return 0;
    }

    private static int Run(int copies, int rounds, bool unreadable)
    {
        if (unreadable && OperatingSystem.IsWindows())
        {
            Console.Error.WriteLine("Files have no Unix rights to take away on Windows.");
            return 1;
        }

        var asNobody = unreadable && Environment.IsPrivilegedProcess;
        if (asNobody && !NobodyMayRun())
        {
            Console.WriteLine($"Skipped: the user nobody may not run {Program}.");
            return 0;
        }

        var scratch = Directory.CreateTempSubdirectory("kelvador-").FullName;
        var cases = new Cases("lock");
        try
        {
            if (asNobody)
                GiveToNobody(scratch);
            for (var round = 1; round <= rounds; round++)
                cases.Run(round, () => Race(Path.Combine(scratch, $"round-{round}"), copies, unreadable, asNobody));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        var lockFile = unreadable ? $"an unreadable lock file{(asNobody ? ", as nobody" : "")}" : "a new folder";
        Console.WriteLine($"{copies} copies x {rounds} rounds on {lockFile}: {cases.Failures} rounds without exactly one holder.");
        return cases.Failures == 0 ? 0 : 1;
    }

    private static void Race(string folder, int copies, bool unreadable, bool asNobody)
    {
        if (unreadable && !OperatingSystem.IsWindows())
        {
            var lockFile = Path.Combine(folder, DataFolderLock.FileName);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(lockFile, []);
            File.SetUnixFileMode(lockFile, UnixFileMode.None);
            if (asNobody)
                GiveToNobody(folder);
        }

        var holders = Enumerable.Range(0, copies).Select(_ => Start(folder, asNobody)).ToList();
        try
        {
            Expect.That(holders.All(holder => holder.StandardOutput.ReadLine() == Ready), "A copy did not start.");
            foreach (var holder in holders)
                holder.StandardInput.WriteLine();

            var told = holders.Select(holder => holder.StandardOutput.ReadLine() ?? "ended without a word").ToList();
            var inUse = Refused + new DataFolderInUseException(Path.GetFullPath(folder), new IOException()).Message;
            Expect.That(
                told.Count(outcome => outcome == Held) == 1 && told.All(outcome => outcome is Held || outcome == inUse),
                $"Of {copies} copies, {string.Join("; ", told.CountBy(outcome => outcome).Select(kind => $"{kind.Value} {kind.Key}"))}.");
        }
        finally
        {
            foreach (var holder in holders)
            {
                holder.StandardInput.Close();
                holder.WaitForExit();
                holder.Dispose();
            }
        }
    }

    private static string Program =>
        Path.ChangeExtension(typeof(LockCommand).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);

    private static Process Start(string folder, bool asNobody) => Process.Start(StartOf(asNobody, "lock", HolderOption, folder))!;

    private static ProcessStartInfo StartOf(bool asNobody, params string[] arguments)
    {
        var start = asNobody
            ? new ProcessStartInfo("setpriv", [$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", Program, .. arguments])
            : new ProcessStartInfo(Program, arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        return start;
    }

    private static bool NobodyMayRun()
    {
        var start = StartOf(asNobody: true, "lock", "--help");
        start.RedirectStandardError = true;
        using var help = Process.Start(start)!;
        help.StandardOutput.ReadToEnd();
        help.StandardError.ReadToEnd();
        help.WaitForExit();
        return help.ExitCode == 0;
    }

    private static void GiveToNobody(string path)
    {
        using var chown = Process.Start("chown", ["-R", $"{Nobody}:{Nobody}", path]);
        chown.WaitForExit();
        Expect.That(chown.ExitCode == 0, $"{path} could not be given to nobody.");
    }
}
