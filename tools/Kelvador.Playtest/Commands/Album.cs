using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>Where one shot script puts its pictures.</summary>
public sealed class Album(OffscreenRenderer renderer, string folder, string shot)
{
    private ContactSheet? sheet;

    /// <summary>Saves the latest frame under the shot's name, followed by a caption if the script takes several.</summary>
    public void Take(string? caption = null)
    {
        var path = Path.Combine(folder, caption is null ? $"{shot}.png" : $"{shot}-{caption}.png");
        renderer.Draw(Runtime.Current.Picture);
        renderer.Save(path);
        Console.WriteLine($"{path} ({renderer.Renderer.DrawCalls} draw calls)");
        sheet?.Add();
    }

    /// <summary>From now on each picture also goes on a contact sheet.</summary>
    public void BeginSheet(int columns) => sheet = new ContactSheet(renderer.Device, columns);

    public void EndSheet(string caption)
    {
        var path = Path.Combine(folder, $"{shot}-{caption}.png");
        (sheet ?? throw new InvalidOperationException("No sheet was begun.")).Save(path);
        sheet = null;
        Console.WriteLine(path);
    }
}
