namespace Kelvador.Game.Units;

/// <summary>The trail of smoke from a tank that is nearly done for.</summary>
internal sealed class DamageSmoke(float smokeEmitTimeout)
{
    private double lastTimeEmittedSmoke = Clock.Fixed;

    public void Update(Vector2 position, float hitPointsFraction)
    {
        if (hitPointsFraction > PlayersTankController.LOW_PLAYER_HP_TRESHHOLD || Clock.Since(lastTimeEmittedSmoke) < smokeEmitTimeout)
            return;

        lastTimeEmittedSmoke = Clock.Fixed;
        Battle.Effects.SpawnSmoke(position, 1, 0);
    }
}
