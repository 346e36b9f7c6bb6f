/*
 * Turns a target into touches on the shooting stick. Reaction, waver and release are counted in
 * calls, so Engage has to be called once a frame for them to keep time. Once the same target has
 * been kept long enough, Aim presses the stick's centre and then drags towards the aim; LetGo
 * lifts the finger and restarts that sequence.
 */
using Kelvador.Game.Input;
using Kelvador.Game.Weapons;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>The finger on the shoot stick. Like a player's it is late on a new target, leads too little and wavers.</summary>
internal sealed class Gunner(Driver game, Random whim)
{
    public const int Finger = 1;

    private const float DragLength = 90;
    private const float ShotSpeed = 13;
    private const float LeadShare = 0.7f;
    private const float WaverDegrees = 4;
    private const float ReleaseWithinDegrees = 3;
    private const int ReactionFrames = 15, WaverFrames = 12, FramesBetweenReleases = 30;

    private static readonly Vector2 FloatingStickCentre = new(1040, 300);

    private SceneObject? aimedAt;
    private int framesOnTarget, framesHeld;
    private float waver;

    private Vector2 StickCentre => game.Progress is { UseStaticControls: true } pads
        ? new Vector2(pads.StaticShootingPadPositionX, pads.StaticShootingPadPositionY)
        : FloatingStickCentre;

    public void Engage(Target? target)
    {
        // One that ducks out of sight and comes back is no surprise.
        if (target is { } seen)
            (framesOnTarget, aimedAt) = (seen.Thing == aimedAt ? framesOnTarget + 1 : 0, seen.Thing);
        // In the reaction frames neither branch runs, so a finger that is already down stays where
        // it was.
        if (target is null)
            LetGo();
        else if (framesOnTarget >= ReactionFrames)
            Aim(target.Value);
    }

    public void LetGo()
    {
        game.LiftFinger(Finger);
        framesHeld = 0;
    }

    private void Aim(Target target)
    {
        if (framesOnTarget % WaverFrames == 0)
            waver = (whim.NextSingle() * 2 - 1) * WaverDegrees;
        var isBeam = Arsenal.SelectedWeapon is WeaponTypes.laser or WeaponTypes.railgun;
        // At 6.5 away the lead is 6.5 / 13 * 0.7 = 0.35 seconds of the target's movement.
        var lead = isBeam ? 0 : DistanceTo(target.Position) / ShotSpeed * LeadShare;
        var aim = (target.Position + target.Velocity * lead - Here).Normalized.Rotated(waver);

        // The stick ignores a finger that landed while time stood still.
        var isIgnored = framesHeld > 0 && Level.touchesController.ShootTouchController.TouchID == TouchController.INACTIVE_TOUCH_ID;
        var firesOnRelease = Arsenal.SelectedWeaponController is ReleaseWeapon;
        // A release weapon needs 30 frames of holding and a turret within 3 degrees of the aim
        // before the finger lifts to fire. Lifting sets the count to 0, so the next call presses
        // the centre again before it drags.
        if (isIgnored || (firesOnRelease && framesHeld >= FramesBetweenReleases && Tank.TankTurret.Up.AngleTo(aim) < ReleaseWithinDegrees))
            LetGo();
        else
            game.PutFinger(framesHeld++ == 0 ? StickCentre : StickCentre + aim * DragLength, Finger);
    }
}
