/*
 * Fixes the draw order as plain integers, where a higher number is drawn over a lower one, so only
 * the relative order matters. Most steps are ten apart, which leaves room for a new layer without
 * renumbering its neighbours, as 55 does between 50 and 60. Overlay has to keep the highest
 * number.
 */
namespace Kelvador.Game.Core;

/// <summary>What is drawn over what, from the ground up.</summary>
public static class SortingLayers
{
    public const int Ground = 10;
    public const int Decals = 20;
    public const int Shadows = 30;
    public const int Walls = 40;
    public const int TankMovePointer = 50;
    public const int TankShootPointer = 55;
    public const int Pickups = 60;
    public const int Obstacles = 70;
    public const int Hulls = 80;
    public const int Shots = 90;
    public const int Turrets = 100;
    public const int Spawners = 110;
    public const int PlayerAimingLine = 120;
    public const int Bushes = 130;
    public const int LaserRailgunBeams = 140;
    public const int Effects = 150;
    public const int HealthBars = 160;
    public const int Fog = 170;
    public const int UpperHitEffects = 180;
    public const int TutorialText = 185;
    public const int Weather = 190;
    public const int StickPads = 195;
    public const int UI = 200;
    public const int OverUI = 210;

    /// <summary>Ads and the publisher's overlay, which cover everything.</summary>
    public const int Overlay = 220;
}
