using Kelvador.Engine.Storage;

namespace Kelvador.Engine.Audio;

/// <summary>A baked recording. Naming one reads nothing: its file is opened when it is first played.</summary>
public sealed record SoundClip
{
    private const string EffectsFolder = "baked/sound";

    private readonly string asset;

    private SoundClip(string name, string asset, bool isMusic) => (Name, this.asset, IsMusic) = (name, asset, isMusic);

    /// <summary>Every effect that is baked.</summary>
    public static IEnumerable<SoundClip> AllEffects => AssetFiles.PathOf(EffectsFolder) is var folder && Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.wav").Select(file => Effect(Path.GetFileNameWithoutExtension(file)))
        : [];

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>Whether this is a compressed piece of music rather than a short effect.</summary>
    public bool IsMusic { get; }

    /// <summary>The full path of the file.</summary>
    public string FilePath => AssetFiles.PathOf(asset);

    /// <summary>The effect baked under this name.</summary>
    public static SoundClip Effect(string name) => new(name, $"{EffectsFolder}/{name}.wav", isMusic: false);

    /// <summary>The piece of music baked under this name.</summary>
    public static SoundClip Music(string name) => new(name, $"baked/music/{name}.ogg", isMusic: true);

    public override string ToString() => Name;
}
