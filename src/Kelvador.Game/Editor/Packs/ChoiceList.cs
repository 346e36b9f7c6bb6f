namespace Kelvador.Game.Editor;

/// <summary>The scrolling list of the pack panel or the level panel, in which one row can be picked.</summary>
public sealed class ChoiceList : Component
{
    private readonly List<Toggle> rows = [];

    public required ScrollView View { get; init; }

    /// <summary>A button with a <see cref="Toggle"/>, a label "Text" and a mark "InUse".</summary>
    public required Template RowTemplate { get; init; }

    /// <summary>What shows in place of the rows while there are none.</summary>
    public required SceneObject EmptyNote { get; init; }

    /// <summary>The buttons that act on the picked row, and are dimmed while there is none.</summary>
    public required Button[] NeedPick { get; init; }

    /// <summary>The index of the picked row.</summary>
    public int? Picked { get; private set; }

    /// <summary>Replaces the rows, marking the one at an index as being edited. Nothing is picked afterwards.</summary>
    public void Fill(IEnumerable<string> names, int inUse)
    {
        rows.ForEach(row => row.Owner.Destroy());
        rows.Clear();
        foreach (var (index, name) in names.Index())
        {
            var row = RowTemplate.Instantiate(View.Content.Owner);
            row.Name = $"Row{index}";
            row.Find<Label>("Text").Text = name;
            row.Find("InUse").Active = index == inUse;
            row.Get<Button>().Clicked += () => Pick(index);
            rows.Add(row.Get<Toggle>());
        }

        EmptyNote.Active = rows.Count == 0;
        View.ScrollToTop();
        Pick(null);
    }

    public void Pick(int? index)
    {
        Picked = index;
        for (var i = 0; i < rows.Count; i++)
            rows[i].IsOn = i == index;
        foreach (var button in NeedPick)
            button.Interactable = index is not null;
    }

    /// <summary>Picks a row and scrolls it into view.</summary>
    public void Reveal(int index)
    {
        Pick(index);
        View.NormalizedPosition = new Vector2(0, 1 - index / MathF.Max(1, rows.Count - 1));
    }
}
