/*
 * Offers the baking jobs as commands: each job has its own, the bare tool runs them all, and a
 * check compares source hashes without baking. Every action goes through InRepository, which finds
 * the checkout and hands its path to Bake or Check. The number they return becomes the exit code.
 */
using System.CommandLine;
using Kelvador.Bake.Art;
using Kelvador.Bake.Icon;
using Kelvador.Bake.Sound;

namespace Kelvador.Bake;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The drawings' text is set in the game's own face only, not in the fallbacks beside it.
        BakeJob art = new(
            "art", "Bake the SVG drawings into atlases.", ArtBake.Run,
            "assets/art", "assets/fonts/Play-Regular.ttf", "assets/fonts/Play-Bold.ttf", "tools/Kelvador.Bake/Art");
        BakeJob sound = new("sound", "Bake the sound effects and the music.", SoundBake.Run, "tools/Kelvador.Bake/Sound");
        // The icon is drawn with the renderer in Art, so a change to that code makes this job
        // stale as well as the art job.
        BakeJob icon = new(
            "icon", "Bake the icon of the Mac application bundle.", IconBake.Run, "assets/art", "tools/Kelvador.Bake/Art", "tools/Kelvador.Bake/Icon");
        BakeJob[] jobs = [art, sound, icon];

        var root = new RootCommand("Rebuilds assets/baked from its sources. Without a command, bakes everything.");
        root.SetAction(_ => InRepository(folder => Bake(folder, jobs)));
        foreach (var job in jobs)
        {
            var command = new Command(job.Name, job.Description);
            command.SetAction(_ => InRepository(folder => Bake(folder, [job])));
            root.Subcommands.Add(command);
        }

        var check = new Command("check", "Fail if a source changed since it was last baked.");
        check.SetAction(_ => InRepository(folder => Check(folder, jobs)));
        root.Subcommands.Add(check);
        return root.Parse(args).Invoke();
    }

    private static int Bake(string repository, BakeJob[] jobs)
    {
        // An exception ends the loop: jobs already done keep their new stamps, while the failing
        // one gets none, as its stamp is written last.
        foreach (var job in jobs)
        {
            job.Run(repository);
        }

        return 0;
    }

    private static int Check(string repository, BakeJob[] jobs)
    {
        // The list is built at once so that each job hashes its sources a single time, though the
        // result is read twice.
        var stale = jobs.Where(job => !job.IsCurrent(repository)).ToList();
        foreach (var job in stale)
        {
            Console.Error.WriteLine($"The baked {job.Name} is out of date: run this tool's '{job.Name}' command.");
        }

        return stale.Count == 0 ? 0 : 1;
    }

    private static int InRepository(Func<string, int> action)
    {
        try
        {
            // The search runs inside the try because its DirectoryNotFoundException is an
            // IOException and so also ends as a one-line message.
            return action(FindRepository());
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }

    private static string FindRepository()
    {
        // The walk starts at the built program's folder, so the current directory does not matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Kelvador.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The bake must be run from a checkout: Kelvador.slnx was not found.");
    }
}
