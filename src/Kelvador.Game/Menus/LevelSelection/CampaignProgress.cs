using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Shows on a gauge and its label how much of the campaign is won.</summary>
public sealed class CampaignProgress : Component
{
    protected override void OnStart()
    {
        var levels = GlobalCommons.Instance.levelsContainer.LevelsCount;
        var won = Math.Min(GlobalCommons.Progress.LevelsCompleted, levels);
        Owner.Find<Image>("Fill").FillAmount = (float)won / levels;
        Owner.Find<Label>("Count").Text = $"{won} / {levels}";
    }
}
