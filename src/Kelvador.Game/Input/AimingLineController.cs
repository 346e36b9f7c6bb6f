using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Input;

/// <summary>The thin line that shows where a railgun or ricochet shot would go, while a finger aims it.</summary>
public sealed class AimingLineController : Component
{
    private const float AIMING_LINE_DISTANCE = 9;

    private Line lr = null!;
    private SceneObject aimPoint = null!;
    private int turnOnFilter;

    private static bool IsWanted =>
        Battle.IsPlayerInPlay && !Battle.Level.GamePaused && Battle.Arsenal.ActiveGuidedRocket is null
        && ShowLineForWeapon(Battle.Arsenal.SelectedWeapon);

    public static bool ShowLineForWeapon(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.railgun or WeaponTypes.ricochet => true,
        WeaponTypes.suicide or WeaponTypes.gold or WeaponTypes.random =>
            throw new InvalidOperationException("unknown aiming line behavior for weapon type"),
        _ => false,
    };

    /// <summary>Shows the line from the second frame in a row that asks for it, so that a tap does not flash it.</summary>
    public void SetLineActive(bool held)
    {
        turnOnFilter = held ? turnOnFilter + 1 : 0;
        lr.Enabled = aimPoint.Active = turnOnFilter > 1;
    }

    protected override void OnStart()
    {
        lr = Owner.Get<Line>();
        (lr.StartWidth, lr.EndWidth, lr.SortingLayer) = (0.06f, 0.03f, SortingLayers.PlayerAimingLine);
        aimPoint = Prefabs.laserPointerPrefab.Instantiate(Owner);
        SetLineActive(false);
    }

    protected override void OnFrame()
    {
        if (!IsWanted)
        {
            SetLineActive(false);
            return;
        }

        var touches = Battle.Touches;
        SetLineActive(touches.AimsByTouch && touches.ShootTouchController.TouchActive);

        var (start, direction) = (Battle.Player.TankTurret.Position, Battle.Player.TankTurret.Up);
        var isBlocked = Probe.Ray(start, direction, AIMING_LINE_DISTANCE, Shooter.Player.BeamMask, out var hit);
        aimPoint.Position = isBlocked ? hit.Point : start + direction * AIMING_LINE_DISTANCE;
        lr.Span(start, aimPoint.Position);
    }
}
