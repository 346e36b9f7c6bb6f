namespace Kelvador.Game.Editor;

/// <summary>For a popup that passes through stages, with a child named after each that holds what shows only then.</summary>
internal static class PopupStages
{
    public static void ShowOnly<TStage>(this SceneObject popup, TStage stage)
        where TStage : struct, Enum
    {
        foreach (var other in Enum.GetValues<TStage>())
            popup.Find(other.ToString()).Active = other.Equals(stage);
    }
}
