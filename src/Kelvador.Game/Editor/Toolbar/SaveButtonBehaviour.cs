namespace Kelvador.Game.Editor;

/// <summary>Writes the grid into the current pack level. With none, it opens the panel in which the grid can be given one.</summary>
public sealed class SaveButtonBehaviour : ToolbarButton
{
    protected override Action Action => SaveLevel;

    public void SaveLevel()
    {
        PlayClickSound();
        JSONFileInteraction.Instance.SaveLevel(_controller.GetLevelList());
        if (JSONFileInteraction.Instance.CurrentLevel is null)
            _controller._popupChangeLevel.Show();
    }
}
