/*
 * Presses the mouse or keys in a running firing range and checks what takes the press: a control
 * of the HUD, the firing stick or the moving stick. Each test opens its own game, places the
 * pointer, lets frames (Step) or seconds (Run) pass so that the input is read, and only then
 * asserts. Where a direction matters, the pointer is first put down and then moved, since the drag
 * from the press gives the direction.
 */
using Kelvador.Game.Platform;
using Kelvador.Game.Weapons;
using Kelvador.Playtest;
using static Kelvador.Tests.Weapons.InPlay;

namespace Kelvador.Tests.Input;

public sealed class MouseTests
{
    private static readonly Vector2 Left = new(240, 240), Right = new(1040, 240);

    [Theory]
    [InlineData("BinocularsButton")]
    [InlineData("WeaponSelectButton")]
    public void A_press_on_a_control_of_the_hud_works_it_and_lays_no_mine(string control)
    {
        using var game = new FiringRange { Weapon = WeaponTypes.mines }.Open();
        // Driving first matters because a press beside the driving keys can fire even from the
        // left half, so a press leaking past the control could lay a mine.
        game.HoldFor(0.6, Key.W);

        game.PutFinger(game.PlaceOf(control) + new Vector2(5));
        game.Run(0.3);
        Assert.Equal(control == "BinocularsButton", Level.cameraController.IsZoomedOut);
        Assert.Equal(control == "WeaponSelectButton", Level.weaponSwitchController.IsOpen);
        Assert.False(Touches.ShootTouchController.TouchHolding);

        game.LiftFinger();
        game.Run(0.6);
        // Both controls work only while held, so lifting the pointer must undo either one.
        Assert.Equal((false, false), (Level.cameraController.IsZoomedOut, Level.weaponSwitchController.IsOpen));
        Assert.Empty(MinesController.AllMines);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void On_a_touch_screen_a_control_keeps_a_finger_from_the_stick_only_at_its_very_centre(float offset, bool reachesStick)
    {
        using var game = new FiringRange { Options = new() { Settings = GameSettings.Default with { TouchScreen = true } } }.Open();
        game.Run(2);

        // One unit decides: at offset 0 the control keeps the finger, at offset 1 the firing stick
        // already holds it.
        game.PutFinger(Camera.Main.WorldToScreen(Level.gameplayUIController.BinocularsButton.Position) + new Vector2(offset, 0));
        game.Step(2);

        Assert.Equal(reachesStick, Touches.ShootTouchController.TouchHolding);
    }

    [Fact]
    public void Beside_the_driving_keys_it_fires_from_the_left_half_too_and_later_drives_from_there_again()
    {
        using var game = new FiringRange { Things = [(-4, 0, Dummy)] }.Open();
        game.Hold(Key.W);
        game.PutFinger(Left);
        game.Run(0.7);
        Assert.Equal(Vector2.UnitY, Touches.MovementVector);
        Assert.True(DamageOf(EnemyAt(-4, 0)) > 0);

        game.Release(Key.W);
        game.LiftFinger();
        // The left half goes back to driving only some time after the last driving key, hence the
        // long wait before the next press.
        game.Run(3.1);
        game.PutFinger(Left);
        game.Step();
        game.Hold(Key.S);
        game.Step();
        Assert.Equal(-Vector2.UnitY, Touches.MovementVector);

        // S is still held here, so the result shows that a dragged stick overrides the key.
        game.PutFinger(Left + new Vector2(200, 0));
        game.Step();
        Assert.Equal(Vector2.UnitX, Touches.MovementVector);
    }

    [Fact]
    public void The_camera_looks_ahead_only_while_the_mouse_aims()
    {
        using var game = new FiringRange().Open();
        game.PutFinger(Right);
        game.Step();
        game.PutFinger(Right + new Vector2(100, 0));
        game.Run(1);
        Assert.InRange(Camera.Main.Position.X - Player.HullPosition.X, 1.5f, 1.7f);

        game.LiftFinger();
        game.HoldFor(1, Key.I);
        Assert.InRange(Camera.Main.Position.X - Player.HullPosition.X, -0.1f, 0.1f);
    }
}
