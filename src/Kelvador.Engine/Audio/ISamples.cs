namespace Kelvador.Engine.Audio;

/// <summary>What a voice plays.</summary>
internal interface ISamples
{
    /// <summary>Whether the other members can be used yet.</summary>
    bool IsReady { get; }

    int SampleRate { get; }

    int Frames { get; }

    float this[int frame, int channel] { get; }
}
