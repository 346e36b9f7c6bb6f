/*
 * Checks how fingers, mouse and keys become the movement and shooting vectors, and which of them
 * wins when several are in use. A finger belongs to a stick from press to lift and is followed by
 * its number, so tests move it by calling PutFinger again with the same number. Frames must pass
 * between the press and the drag, or there would be no starting point to measure from. Damage to a
 * dummy serves as proof that shots were really fired in the aimed direction.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Input;

public sealed class StickTests
{
    // Where the fixed sticks lie unless the player has moved them.
    private static readonly Vector2 Left = new(240, 240), Right = new(1040, 240);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_fingers_drive_and_fire_at_once(bool isFixed)
    {
        var options = new RunOptions
        {
            Settings = GameSettings.Default with { TouchScreen = true },
            Progress = record => record.UseStaticControls = isFixed,
        };
        using var game = new FiringRange { Things = [(-6, 0, Dummy)], Options = options }.Open();

        // Both fingers move toward a fixed centre without reaching it, so the two styles read opposite directions.
        var outward = new Vector2(isFixed ? 70 : -70, 0);
        // With fixed sticks the left finger goes from 380 to 310, still 70 right of the centre at
        // 240. With floating ones it goes from 100 to 170, which is 70 right of where it was
        // pressed. Both read as right, and the other finger mirrors this to the left.
        game.PutFinger(Left + 2 * outward, finger: 3);
        game.PutFinger(Right - 2 * outward, finger: 7);
        game.Step();
        game.PutFinger(Left + outward, finger: 3);
        game.PutFinger(Right - outward, finger: 7);
        // Starts the tank two cells from the dummy, so that it fires left at it while driving away
        // to the right.
        Player.TankBase.Position = Cell(-4, 0);
        game.Run(0.6);
        Assert.Equal((Vector2.UnitX, -Vector2.UnitX), (Touches.MovementVector, Touches.ShootingVector));
        Assert.True(Player.HullPosition.X > Cell(-2, 0).X);
        Assert.True(DamageOf(EnemyAt(-6, 0)) > 0);

        game.LiftFinger(3);
        game.Step();
        // Lifting one finger must clear its own stick only; the other finger goes on aiming.
        Assert.Equal((Vector2.Zero, true), (Touches.MovementVector, Touches.ShootTouchController.TouchActive));

        game.LiftFinger(7);
        game.Hold(Key.W, Key.I);
        game.Step();
        Assert.Equal((Vector2.Zero, -Vector2.UnitX), (Touches.MovementVector, Touches.ShootingVector));
    }

    [Fact]
    public void The_move_stick_grows_from_its_dead_zone_to_full_deflection()
    {
        using var game = new FiringRange().Open();
        var full = GlobalCommons.Instance.AnalogMax;
        game.PutFinger(Left);
        game.Step();

        // Drags are fractions of the full deflection, measured from the one press. Below a quarter
        // the output is 0; from there it equals the fraction without rescaling, so it jumps from 0
        // to 0.25, and a drag of 3 is capped at 1.
        foreach (var (drag, output) in ((float, float)[])[(0.24f, 0), (0.25f, 0.25f), (0.5f, 0.5f), (3, 1)])
        {
            game.PutFinger(Left + new Vector2(0, drag * full));
            game.Step();
            Assert.Equal(output, Touches.MovementVector.Y, tolerance: 1e-4);
        }
    }

    [Fact]
    public void Fingers_on_the_tank_on_the_pause_button_or_on_a_busy_stick_are_ignored()
    {
        using var game = new FiringRange().Open();
        game.PutFinger(Camera.Main.WorldToScreen(Player.HullPosition - Vector2.UnitX), finger: 0);
        game.PutFinger(game.PlaceOf("PauseButton"), finger: 1);
        game.Step(2);
        // An ID of -1 means that no finger holds the stick.
        Assert.Equal((-1, -1), (Touches.MoveTouchController.TouchID, Touches.ShootTouchController.TouchID));

        game.PutFinger(Left, finger: 2);
        game.Step(2);
        // A second finger on the same half must not take the stick over from finger 2.
        game.PutFinger(Left + new Vector2(0, 90), finger: 3);
        game.Step(2);
        Assert.Equal(2, Touches.MoveTouchController.TouchID);
    }

    [Fact]
    public void A_still_press_auto_aims_until_the_finger_leaves_the_dead_zone()
    {
        using var game = new FiringRange { Things = [(0, 3, Dummy)] }.Open();
        game.PutFinger(Right);
        game.Run(1);
        Assert.True(Touches.ShootTouchController.IsAutoaiming());
        Assert.True(DamageOf(EnemyAt(0, 3)) > 0);
        Assert.Equal(0, Vector2.Distance(Scene.Find<AutoaimPointerController>().Position, EnemyAt(0, 3).HullPosition), tolerance: 0.1);

        game.PutFinger(Right - new Vector2(0, 60));
        game.Step();
        // Back within 2 of the press, the finger still aims down: once it has left the dead zone,
        // returning there does not bring auto-aim back.
        game.PutFinger(Right - new Vector2(0, 2));
        game.Step();
        Assert.Equal((false, -Vector2.UnitY), (Touches.ShootTouchController.IsAutoaiming(), Touches.ShootingVector));
    }

    [Fact]
    public void Keys_drive_while_the_mouse_aims_and_whichever_aimed_last_rules()
    {
        using var game = new FiringRange { Weapon = WeaponTypes.railgun }.Open();
        var line = Scene.Find<AimingLineController>().Owner.Get<Line>();
        game.Hold(Key.W, Key.S, Key.A, Key.D, Key.I, Key.K, Key.J, Key.L);
        game.Step(3);
        // With opposite keys held together, up beats down and left beats right. The diagonal is
        // not normalized, so both parts stay at full size. Aiming by keys shows no aiming line.
        Assert.Equal((new Vector2(-1, 1), new Vector2(-1, 1), false), (Touches.MovementVector, Touches.ShootingVector, line.Enabled));

        // W stays held, so the mouse has to take over the aim without disturbing the drive.
        game.Release(Key.S, Key.A, Key.D, Key.I, Key.K, Key.J, Key.L);
        game.PutFinger(Right);
        game.Step();
        game.PutFinger(Right + new Vector2(50, 0));
        game.Step(10);
        Assert.Equal((Vector2.UnitY, Vector2.UnitX, true), (Touches.MovementVector, Touches.ShootingVector, line.Enabled));
        Assert.Equal(9, Vector2.Distance(line.Points[0], line.Points[1]), tolerance: 0.01);

        game.LiftFinger();
        game.Tap(Key.K);
        Assert.Equal((-Vector2.UnitY, false), (Touches.ShootingVector, line.Enabled));
    }

    [Fact]
    public void U_fires_at_the_target_even_with_auto_aim_switched_off()
    {
        var options = new RunOptions { Progress = record => record.AutoAimEnabled = false };
        using var game = new FiringRange { Things = [(-3, 2, Dummy)], Options = options }.Open();

        // No direction key is held and the dummy stands off the axes, so a hit means that U itself
        // found the target.
        game.HoldFor(1, Key.U);

        Assert.True(DamageOf(EnemyAt(-3, 2)) > 0);
    }
}
