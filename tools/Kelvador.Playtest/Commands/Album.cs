using Kelvador.Desktop.Rendering;

namespace Kelvador.Playtest;

/// <summary>Where one shot script puts its pictures.</summary>
public sealed class Album(OffscreenRenderer renderer, string folder, string shot)
{
    /// <summary>Saves the latest frame under the shot's name, followed by a caption if the script takes several.</summary>
    public void Take(string? caption = null)
    {
        var path = Path.Combine(folder, caption is null ? $"{shot}.png" : $"{shot}-{caption}.png");
        renderer.Draw(Runtime.Current.Picture);
        renderer.Save(path);
        Console.WriteLine($"{path} ({renderer.Renderer.DrawCalls} draw calls)");
    }
}
