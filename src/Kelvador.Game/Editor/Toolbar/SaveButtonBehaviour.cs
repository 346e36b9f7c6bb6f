namespace Kelvador.Game.Editor;

/// <summary>Writes the grid into the current pack level.</summary>
public sealed class SaveButtonBehaviour : ToolbarButton
{
    protected override void Act() => JSONFileInteraction.Instance.SaveLevel(_controller.GetLevelList());
}
