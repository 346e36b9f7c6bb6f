namespace Kelvador.Game.Weapons;

/// <summary>The bullet of the machine gun, the minigun and the shotgun.</summary>
public sealed class SimpleBullet : Bullet;
