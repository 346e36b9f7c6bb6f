namespace Kelvador.Game.Units;

/// <summary>Sits on an enemy's hull and tells its unit when it has been wedged against another enemy for too long.</summary>
public sealed class EnemyTankBaseController : Component
{
    private const float BUMP_PREVENT_TIME_MAX = 1;

    private readonly List<TankCollisionWatcher> watchers = [];

    // The tanks behind the main menu use this hull without a unit above it.
    private EnemyTankController? unit;

    protected override void OnStart() => unit = EnemyTankController.OfHull(Owner);

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.TryGet<EnemyTankBaseController>() is null)
            return;

        var index = IndexOf(contact.Other);
        if (index < 0)
        {
            watchers.Add(new TankCollisionWatcher(contact.Other, 0));
            return;
        }

        watchers[index] = new TankCollisionWatcher(contact.Other, watchers[index].totalTime + Clock.Delta);
        if (watchers[index].totalTime < BUMP_PREVENT_TIME_MAX || !unit.Exists())
            return;

        unit.ProcessOtherTankStuckBump();
        watchers.RemoveAt(index);
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (IndexOf(contact.Other) is var index and >= 0)
            watchers.RemoveAt(index);
    }

    private int IndexOf(SceneObject hull)
    {
        var index = watchers.Count - 1;
        while (index >= 0 && watchers[index].Hull != hull)
            index--;
        return index;
    }

    private readonly record struct TankCollisionWatcher(SceneObject Hull, float totalTime);
}
