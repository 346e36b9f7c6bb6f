namespace Kelvador.Playtest;

/// <summary>Where monkeys have been and what they have clicked, over many runs.</summary>
internal sealed class Coverage
{
    private readonly SortedDictionary<string, SortedSet<string>> popupsByScene = new(StringComparer.Ordinal);
    private readonly HashSet<string> searchedFrom = [];

    /// <summary>Frames under the monkeys' hands; those of the searches for a way out come on top.</summary>
    public long Frames { get; set; }

    public int Searches { get; private set; }

    public void NoteVisit()
    {
        if (!popupsByScene.TryGetValue(Places.SceneAndMode, out var popups))
            popupsByScene[Places.SceneAndMode] = popups = new(StringComparer.Ordinal);
        if (Places.Popup is { } popup)
            popups.Add(popup);
    }

    public void NoteSearch()
    {
        Searches++;
        searchedFrom.Add(Places.Here);
    }

    public override string ToString() => string.Join('\n', popupsByScene
        .Select(scene => $"  {scene.Key,-26}{string.Join(", ", scene.Value)}".TrimEnd())
        .Prepend($"{Frames} frames, and {Searches} searches for a way out of {searchedFrom.Count} different places. Reached:"));
}
