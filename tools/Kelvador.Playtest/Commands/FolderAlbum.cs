using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>Draws a shot's pictures with the real renderer and saves them as PNG files, measuring their texts if asked to.</summary>
internal sealed class FolderAlbum(OffscreenRenderer renderer, string folder, string shot, TextContrast? contrast = null) : Album
{
    private ContactSheet? sheet;

    /// <summary>Saves the latest frame under the shot's name, followed by a caption if the script takes several.</summary>
    public override void Take(string? caption = null)
    {
        var path = Path.Combine(folder, caption is null ? $"{shot}.png" : $"{shot}-{caption}.png");
        renderer.Draw(Runtime.Current.Picture);
        renderer.Save(path);
        Console.WriteLine($"{path} ({renderer.Renderer.DrawCalls} draw calls)");
        sheet?.Add();
        contrast?.Measure(Runtime.Current.Picture, Path.GetFileNameWithoutExtension(path));
    }

    public override void BeginSheet(int columns) => sheet = new ContactSheet(renderer.Device, columns);

    public override void EndSheet(string caption)
    {
        var path = Path.Combine(folder, $"{shot}-{caption}.png");
        (sheet ?? throw new InvalidOperationException("No sheet was begun.")).Save(path);
        sheet = null;
        Console.WriteLine(path);
    }
}
