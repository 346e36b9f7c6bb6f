using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>Lifts the menu's button for shared levels above the notification that points it out.</summary>
public sealed class SimpleTapAwayNotification : Component
{
    protected override void OnStart() =>
        GlobalCommons.Instance.StateFaderController.CurrentCanvas?.Find("CustomLevelButton").SetSiblingIndex(int.MaxValue);
}
