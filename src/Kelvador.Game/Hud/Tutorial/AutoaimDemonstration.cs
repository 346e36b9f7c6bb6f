/*
 * Builds the tween sequences of a small looping scene out of images found under one stage object.
 * The constructor makes them transparent, AppendEntrance fades in the tanks and the thumb, and
 * PlayPass returns one full pass. AutoaimTutorialController starts the next pass when the last has
 * completed, so a pass must leave the pictures as it found them. Kill adds one enemy's share at a
 * given start time, and all times inside a pass count from its beginning.
 */
namespace Kelvador.Game.Hud;

/// <summary>The auto-aim lesson's scene: a thumb comes down and stays still while a tank picks off two enemies.</summary>
internal sealed class AutoaimDemonstration
{
    private const float FadeTime = 0.2f;
    private const float ThumbRaisedAngle = -15;
    private const float ThumbTime = 0.5f;
    private const float CrosshairPopScale = 1.2f;
    private const float AimAngle = 48;
    private const float AimTime = 1;
    private const int ShotsPerKill = 7;
    private const float ShotTime = 0.1f;
    private const float Recoil = 7;
    private const float HitShake = 10;
    /// <summary>
    /// One second of aiming and seven shots of 0.1 s make 1.7 s.
    /// </summary>
    private const float KillTime = AimTime + ShotsPerKill * ShotTime;
    private const float FirstBlastTime = 0.25f;
    private const float LastBlastTime = 1;
    private const float CenterFadeTime = 0.3f;
    private const float RestTime = 0.5f;
    private const float RespawnTime = 1;

    private readonly SceneObject stage;
    private readonly Image touchCenter;
    private readonly Image crosshair;
    private readonly Image thumb;
    private readonly Tank player;
    private readonly Tank firstEnemy;
    private readonly Tank secondEnemy;
    private readonly Image firstBlast;
    private readonly Image secondBlast;
    private readonly Vector2 turretRest;

    public AutoaimDemonstration(SceneObject stage)
    {
        this.stage = stage;
        // Made transparent without being kept in a field, as no later step here shows it.
        Unseen("AutoaimTutorialTouch");
        touchCenter = Unseen("AutoaimTutorialTouchCenter");
        crosshair = Unseen("AutoaimCrosshair");
        thumb = Unseen("ThumbImage");
        player = new(Unseen("AutoaimTutorialTankBase"), Unseen("AutoaimTutorialTankTurret"));
        firstEnemy = new(Unseen("AutoaimTutorialEnemyTankBase"), Unseen("AutoaimTutorialEnemyTankTurret"));
        secondEnemy = new(Unseen("AutoaimTutorialEnemyTank2Base"), Unseen("AutoaimTutorialEnemyTank2Turret"));
        firstBlast = Unseen("EnemyExplosion");
        secondBlast = Unseen("EnemyExplosion2");
        // Read once, before any recoil moves the turret, so that each shot returns to the true
        // resting place.
        turretRest = player.Turret.Box.AnchoredPosition;
    }

    public void AppendEntrance(Sequence entrance)
    {
        // Appended one tank after another, with base and turret joined: three tanks and the thumb
        // take 4 * 0.2 = 0.8 s.
        foreach (var tank in (Tank[])[firstEnemy, secondEnemy, player])
            entrance.Append(tank.Base.TweenAlpha(1, FadeTime)).Join(tank.Turret.TweenAlpha(1, FadeTime));
        entrance.Append(thumb.TweenAlpha(1, FadeTime));
        // Set while the thumb is still transparent, so that the first pass has a raised thumb to
        // bring down.
        thumb.Owner.LocalRotation = ThumbRaisedAngle;
    }

    public Sequence PlayPass()
    {
        // Comes to 0.7, 2.4 and 4.1 s. The second aim begins at the moment the first enemy blows
        // up.
        const float firstAim = ThumbTime + FadeTime, secondAim = firstAim + KillTime, end = secondAim + KillTime;
        var pass = Tween.Sequence(stage)
            .Append(thumb.Owner.TweenRotation(0, ThumbTime))
            .AppendCall(PopCrosshair)
            .Insert(ThumbTime, touchCenter.TweenAlpha(1, FadeTime))
            .Insert(ThumbTime, crosshair.TweenAlpha(1, FadeTime));

        Kill(pass, firstAim, firstEnemy, side: 1, firstBlast, FirstBlastTime);
        Kill(pass, secondAim, secondEnemy, side: -1, secondBlast, LastBlastTime);

        // Undoes the pass: the crosshair fades, the turret turns back to 0 and the thumb lifts to
        // the angle from which the next pass lowers it.
        pass.Insert(end, crosshair.TweenAlpha(0, ThumbTime))
            .Insert(end, player.Turret.Owner.TweenRotation(0, AimTime))
            .Insert(end, thumb.Owner.TweenRotation(ThumbRaisedAngle, ThumbTime))
            .Insert(end, touchCenter.TweenAlpha(0, CenterFadeTime));
        // The enemies return from 5.6 to 6.6 s, after the second blast, which fades from 4.1 to
        // 5.1 s.
        foreach (var image in (Image[])[firstEnemy.Base, firstEnemy.Turret, secondEnemy.Base, secondEnemy.Turret])
            pass.Insert(end + AimTime + RestTime, image.TweenAlpha(1, RespawnTime));
        return pass;
    }

    private Image Unseen(string name)
    {
        var image = stage.Find<Image>(name);
        image.Alpha = 0;
        return image;
    }

    private void PopCrosshair()
    {
        // The pass before left the crosshair on the second enemy, so it is put back over the
        // player before it fades in.
        crosshair.Box.AnchoredPosition = player.Base.Box.AnchoredPosition;
        crosshair.Owner.LocalScale = new Vector2(CrosshairPopScale);
        crosshair.Owner.TweenScale(1, FadeTime);
    }

    /// <summary>Adds aiming at an enemy on the left (1) or the right (-1), the volley and the blast.</summary>
    private void Kill(Sequence pass, float start, Tank enemy, int side, Image blast, float blastTime)
    {
        pass.Insert(start, crosshair.Box.TweenAnchored(enemy.Base.Box.AnchoredPosition, AimTime).Eased(Ease.InOutCubic));
        pass.Insert(start, player.Turret.Owner.TweenRotation(side * AimAngle, AimTime));
        for (var shot = 0; shot < ShotsPerKill; shot++)
        {
            var at = start + AimTime + shot * ShotTime;
            // The turret jumps away from its target, to the right and down for an enemy on the
            // left, and the tween below slides it back before the next shot.
            CallAt(at, () => player.Turret.Box.AnchoredPosition = turretRest + new Vector2(side * Recoil, -Recoil));
            pass.Insert(at, player.Turret.Box.TweenAnchored(turretRest, ShotTime))
                .Insert(at, enemy.Base.Owner.ShakePosition(HitShake, ShotTime))
                .Insert(at, enemy.Turret.Owner.ShakePosition(HitShake, ShotTime));
        }

        // Falls as the seventh shot ends: that shot starts at 1.6 s after the start and lasts 0.1
        // s.
        CallAt(start + KillTime, () =>
        {
            enemy.Base.Alpha = enemy.Turret.Alpha = 0;
            blast.Alpha = 1;
            blast.TweenAlpha(0, blastTime);
        });

        // An empty sequence takes no time, so its completion serves as a call at the given moment.
        void CallAt(float time, Action action) => pass.Insert(time, Tween.Sequence(stage).OnComplete(action));
    }

    private readonly record struct Tank(Image Base, Image Turret);
}
