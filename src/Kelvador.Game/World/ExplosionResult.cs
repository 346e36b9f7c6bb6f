namespace Kelvador.Game.World;

/// <summary>What a blast damaged.</summary>
public readonly record struct ExplosionResult(bool EnemyOrSpawnerOrDestObstWasHit, bool EnemyOrSpawnerWasHit);
