/*
 * Builds one button per placeable item, lets the player pick one, and fades the whole palette in
 * and out. InitializeMenu must run first, since it finds the editor and creates the buttons that
 * FadeIn and FadeOut animate. A click on a usable item passes its character to the editor and
 * closes the palette, while a locked item only makes a sound. The isLocked flag, set while
 * closing, also decides whether the object is switched off once the fade ends.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Editor;

/// <summary>The palette from which the player picks what a tap on the grid places.</summary>
public sealed class EditorItemSelectionMenu : Component
{
    /// <summary>The items that are under construction: shown, but not to be picked.</summary>
    public const string LockedItems = "OPQUVWRST%^&";

    public const int Columns = 10;
    public const float Pitch = 75;

    private const float ButtonSize = 66;
    private const float QuickFade = 0.1f, SlowFade = 0.6f, Stagger = 0.003f;

    /// <summary>
    /// In palette order: a button's index gives its column and row, so AddButton and the ring in
    /// FadeIn agree on its place.
    /// </summary>
    private readonly List<SelectorItem> selectorItems = [];
    private LevelEditorController lec = null!;
    private Image backgroundImage = null!;
    private Control? pointedAt;
    private bool isLocked;

    /// <summary>The header and the other trimmings, which fade as one.</summary>
    public required Group Trimmings { get; init; }

    /// <summary>Names the item under the mouse.</summary>
    public required Label Caption { get; init; }

    /// <summary>The ring around the item in use.</summary>
    public required Box Ring { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The place of a button, from the middle of the screen.</summary>
    public static Vector2 PlaceOf(int column, int row) => new(Pitch * column - 337.5f, 155 - Pitch * row);

    public void InitializeMenu()
    {
        backgroundImage = Owner.Get<Image>();
        backgroundImage.Alpha = Trimmings.Alpha = 0;
        lec = Scene.Find<LevelEditorController>();
        CloseButton.Clicked += Close;
        // The fill tool is skipped because ItemPicture cannot show it.
        foreach (var (name, itemChar) in LevelEditorController.ButtonNamesToLevelChars)
        {
            if (itemChar != ItemTable.FillTool)
                AddButton(name, itemChar);
        }
    }

    public void FadeIn()
    {
        isLocked = false;
        FadeSurroundings(1, QuickFade, 0);
        Ring.Owner.Active = false;
        for (var i = 0; i < selectorItems.Count; i++)
        {
            var picture = selectorItems[i].Picture;
            picture.Show(picture.ItemChar); // The scenery may have changed.
            selectorItems[i].FadeIn(QuickFade + Stagger * i);
            // With the fill tool selected no button matches, and the ring stays hidden.
            if (picture.ItemChar == lec.selectedChar)
                (Ring.Owner.Active, Ring.AnchoredPosition) = (true, PlaceOf(i % Columns, i / Columns));
        }
    }

    /// <summary>Closes it; a picked button fades by itself.</summary>
    public void FadeOut(SceneObject? selectedItemGO = null)
    {
        isLocked = true;
        Ring.Owner.Active = false;
        var delay = 0f;
        // The picked button is left out because SelectorItem.FadeOut would stop the flash that
        // FlashItem has just begun; FlashItem fades it afterwards.
        foreach (var item in selectorItems.Where(item => item.go != selectedItemGO))
        {
            item.FadeOut(delay);
            delay += Stagger;
        }

        // The flag is read when the fade completes, not now, so a palette reopened meanwhile stays
        // active. Closing without a pick staggers 60 buttons, so the backdrop starts after 0.18 s
        // and ends at about 0.78 s.
        FadeSurroundings(0, SlowFade, delay).OnCompleteWithCoroutine(() => Owner.Active = !isLocked);
    }

    public void ItemButtonClick(Button buttonClicked)
    {
        selectorItems.First(item => item.go == buttonClicked.Owner).FlashItem();
        SoundManager.instance.PlayButtonClickSound();
        // The button's object name is the key to its character, so AddButton must keep the two
        // equal.
        lec.SelectItem(LevelEditorController.ButtonNamesToLevelChars[buttonClicked.Owner.Name]);
        FadeOut(buttonClicked.Owner);
    }

    public void ComingSoonItemClick()
    {
        if (!isLocked)
            SoundManager.instance.PlayCantPlaceMineSound();
    }

    protected override void OnFrame()
    {
        // The caption is rewritten only when the control under the pointer changes; one without an
        // ItemPicture clears it.
        var control = Interaction.ControlAt(Controls.Pointer);
        if (control == pointedAt)
            return;

        pointedAt = control;
        Caption.Text = control?.Owner.TryGet<ItemPicture>()?.ItemChar switch
        {
            null => "",
            { } locked when LockedItems.Contains(locked) => $"{ItemTable.Describe(locked)} (under construction)",
            { } item => ItemTable.Describe(item),
        };
    }

    private void AddButton(string name, char itemChar)
    {
        var place = PlaceOf(selectorItems.Count % Columns, selectorItems.Count / Columns);
        var itemGO = Prefabs.levelEditorItemPrefab.Instantiate(Owner);
        itemGO.Name = name;
        // The size must be set before Show, which scales the layers by the box's width.
        itemGO.Box!.Pin(Anchor.Center, place, new Vector2(ButtonSize));
        itemGO.Get<Image>().TakesClicks = true;
        itemGO.Add<ItemPicture>().Show(itemChar);
        var button = itemGO.Add<Button>();
        button.Clicked += LockedItems.Contains(itemChar) ? ComingSoonItemClick : () => ItemButtonClick(button);
        selectorItems.Add(new SelectorItem(place, itemGO));
    }

    private void Close()
    {
        if (isLocked)
            return;

        SoundManager.instance.PlayButtonClickSound();
        FadeOut();
    }

    private Tween FadeSurroundings(float alpha, float backgroundSeconds, float delay)
    {
        // Running fades are stopped first, so that opening and closing never pull the same alpha
        // two ways.
        Trimmings.KillTweens();
        backgroundImage.KillTweens();
        Trimmings.TweenAlpha(alpha, QuickFade).Delayed(delay);
        return backgroundImage.TweenAlpha(alpha, backgroundSeconds).Delayed(delay);
    }
}
