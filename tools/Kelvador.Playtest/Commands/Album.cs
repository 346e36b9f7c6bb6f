namespace Kelvador.Playtest;

/// <summary>Where one shot script puts its pictures.</summary>
public abstract class Album
{
    /// <summary>Takes the latest frame. A script that takes several gives each a caption.</summary>
    public abstract void Take(string? caption = null);

    /// <summary>From now on each picture also goes on a contact sheet, if the album keeps pictures.</summary>
    public virtual void BeginSheet(int columns)
    {
    }

    public virtual void EndSheet(string caption)
    {
    }
}
