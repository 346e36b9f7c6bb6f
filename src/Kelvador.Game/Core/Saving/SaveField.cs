namespace Kelvador.Game.Core;

/// <summary>One entry of a saved game, seen from the table of them all.</summary>
internal interface ISaveField
{
    string Key { get; }

    SaveScope Scope { get; }

    /// <summary>Writes the live value into a save, unless there is nothing worth storing.</summary>
    void Capture(SavegameData save, GlobalGameStats progress);

    /// <summary>Copies the saved value into the live state.</summary>
    /// <exception cref="Exception">What <see cref="SavegameData.IsDamage"/> names: the entry is damaged, or needed and absent.</exception>
    void Apply(SavegameData save, GlobalGameStats progress);

    /// <summary>Reads the entry, which throws if it is damaged.</summary>
    void Check(SavegameData save);
}

/// <summary>
/// One entry of a saved game: its key and text form, what a save without it reads (nothing means that it is required), where its value
/// comes from, and where a load puts it.
/// </summary>
internal sealed record SaveField<T>(string Key, SaveForm<T> Form, Func<GlobalGameStats, T> Source) : ISaveField
{
    public Func<SavegameData, T>? Absent { get; init; }

    public Action<GlobalGameStats, T>? Target { get; init; }

    public SaveScope Scope { get; init; } = SaveScope.Progress;

    /// <summary>Values that are not stored at all, so that a save without them reads as it did before they existed.</summary>
    public Func<T, bool> Omits { get; init; } = _ => false;

    public void Capture(SavegameData save, GlobalGameStats progress)
    {
        var value = Source(progress);
        if (!Omits(value))
            save.Write(this, value);
    }

    public void Apply(SavegameData save, GlobalGameStats progress) => Target?.Invoke(progress, save.Read(this));

    public void Check(SavegameData save) => save.Read(this);
}
