using System.Text;

namespace Kelvador.Game.Platform;

/// <summary>A request under way. A worker fills it in; the game's thread reads the outcome once it is done.</summary>
public sealed class WebTransfer : IProgressSource
{
    private volatile bool isDone;
    private volatile float progress;

    public float Progress { get => progress; set => progress = value; }

    /// <summary>What went wrong, on the way or at the server; null for a success.</summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>What a routine yields to go on in the first later frame that finds it done.</summary>
    public Wait End => Wait.Until(() => isDone);

    public void Finish(byte[] body, string? error = null)
    {
        (Body, Error) = (body, error);
        if (error is null)
            progress = 1;
        isDone = true;
    }
}
