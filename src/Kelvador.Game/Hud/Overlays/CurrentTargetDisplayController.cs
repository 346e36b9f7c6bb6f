/*
 * Fills a card with the current small objective, its progress and its coin reward, shows it
 * briefly, then removes its object. All the work starts in OnStart: the mode is checked, the card
 * is filled from the objectives tracker, and one tween sequence fades it in, holds it and fades it
 * out. The tracker is read once, so progress made while the card is up does not change it.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Text;
using Kelvador.Game.Units;

namespace Kelvador.Game.Hud;

/// <summary>The card that names the current small objective as a level begins.</summary>
public sealed class CurrentTargetDisplayController : Component
{
    private const float FadeTime = 0.33f;
    private const float HoldTime = 2;

    /// <summary>One picture for each kind of objective, by its number.</summary>
    public required IReadOnlyList<Sprite> TargetSprites { get; init; }

    protected override void OnStart()
    {
        var hub = GlobalCommons.Instance;
        if (hub.gameplayMode is not (GlobalCommons.GameplayModes.RegularLevel or GlobalCommons.GameplayModes.ArenaLevel))
        {
            // Destroying the owner does not leave the method; the return keeps a card from being
            // filled and animated in a mode that shows none.
            Owner.Destroy();
            return;
        }

        var panelCanvasGourp = Owner.Find<Group>("CurrentTargetBackground");
        panelCanvasGourp.Alpha = 0;
        Describe(hub.globalGameStats.LittleTargetsTracker);
        // Runs on unscaled time, so a slowed or paused game does not hold the card on screen: 0.33
        // + 2 + 0.33 gives 2.66 seconds before the object is destroyed.
        Tween.Sequence(this)
            .Append(panelCanvasGourp.TweenAlpha(1, FadeTime))
            .AppendPause(HoldTime)
            .Append(panelCanvasGourp.TweenAlpha(0, FadeTime))
            .Unscaled()
            .OnCompleteWithCoroutine(Owner.Destroy);
    }

    /// <summary>
    /// A new kind of objective needs a key here; without one the exception leaves OnStart before
    /// the sequence that removes the card is built.
    /// </summary>
    private static string KeyOf(LittleTarget.TargetTypes type) => type switch
    {
        LittleTarget.TargetTypes.CollectCoins => "ObjectiveType1",
        LittleTarget.TargetTypes.DestroyBricks => "ObjectiveType2",
        LittleTarget.TargetTypes.DestroyCrates => "ObjectiveType3",
        LittleTarget.TargetTypes.DestroySpawners => "ObjectiveType4",
        LittleTarget.TargetTypes.DestroyTanks => "ObjectiveType5",
        LittleTarget.TargetTypes.DestroyTowers => "ObjectiveType6",
        LittleTarget.TargetTypes.ExplodeBarrels => "ObjectiveType7",
        _ => throw new InvalidOperationException("Unknown objective type to display text for"),
    };

    /// <summary>
    /// The number of the objective's type is the index into TargetSprites, so the order of that
    /// list must follow the enum. Progress reads as value over goal, such as "3/10".
    /// </summary>
    private void Describe(LittleTargetsTracker objectives)
    {
        var target = objectives.CurrentTarget;
        Owner.Find<Label>("CurrentTargetTypeText").Text = Phrase.Of(KeyOf(target.TargetType));
        Owner.Find<Image>("CurrentTargetImage").Sprite = TargetSprites[(int)target.TargetType];
        Owner.Find<Label>("CurrentTargetDetailsText").Text = $"{objectives.CurrentTargetValue}/{target.ValueNeeded}";
        Owner.Find<Label>("CurrentTargetRewardText").ShowNumber(objectives.CurrentLittleTargetCoinsBonus);
    }
}
