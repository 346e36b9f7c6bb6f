namespace Kelvador.Game.Platform;

/// <summary>Something that takes a while, such as a download.</summary>
public interface IProgressSource
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
