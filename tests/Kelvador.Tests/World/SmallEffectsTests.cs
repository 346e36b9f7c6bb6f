/*
 * Checks the timing and pictures of small visual effects in a sandbox game. xUnit creates the
 * class anew for each test case and disposes of it afterwards, so the driver in the field is
 * shared by the methods but not between cases. Each test creates its effect, advances the game by
 * frames or seconds and then looks at the renderer.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.World;

public sealed class SmallEffectsTests : IDisposable
{
    private readonly Driver game = Driver.StartSandbox();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sprite_fades_in_white_and_flashes_for_two_frames_only_after_that()
    {
        var picture = new SceneObject("Enemy").Add<SpriteRenderer>();
        var flash = picture.Owner.Add<SpriteFlashController>();

        flash.ProcessEnemyFadeIn();
        game.Step(9);
        // Asked for during the fade-in, this flash must not be saved up: the first frame after
        // completion shows none.
        flash.ProcessFlash();
        Assert.Equal(0.6f, flash.spriteAlpha, 0.01f);
        Assert.Equal(1, picture.Flash);
        Assert.InRange(game.RunUntil(() => flash.SpawnCompleted), 21, 23);
        Assert.Equal(0, FlashInNextFrame());

        flash.ProcessFlash();
        // The elements are evaluated from left to right, each after a step of its own, so the
        // order is that of the frames.
        Assert.Equal([1, 1, 0], [FlashInNextFrame(), FlashInNextFrame(), FlashInNextFrame()]);

        int FlashInNextFrame()
        {
            game.Step();
            // Rounding up counts a partial flash as 1, so only a flash that is wholly gone gives
            // 0.
            return (int)MathF.Ceiling(picture.Flash);
        }
    }

    [Fact]
    public void A_decal_in_view_fades_in_its_twentieth_second()
    {
        var decal = Prefabs.explosionDecalPrefab.Instantiate().Get<SpriteRenderer>();

        // Half the alpha at 19.5 s fits a fade from 19 s to 20 s; at 20.1 s the decal has to be
        // gone.
        game.Run(19.5);
        Assert.Equal(0.5f, decal.Alpha, 0.03f);
        game.Run(0.6);
        Assert.False(decal.Exists());
    }

    [Fact]
    public void One_shot_particles_and_the_shock_wave_remove_themselves_when_they_have_played()
    {
        var smoke = Prefabs.smokeParticlePrefab.Instantiate();
        var wave = Camera.Main.Owner.Add<WaveExploPostProcessing>();
        wave.StartIt(Screen.Size / 2);

        game.Run(0.4);
        Assert.True(smoke.Exists() && wave.Exists());
        game.Run(0.6);
        // Fails if either of the two is left.
        Assert.False(smoke.Exists() || wave.Exists());
    }

    [Theory]
    [InlineData(GlobalCommons.eTileType.Summer, "world/bush-summer")]
    [InlineData(GlobalCommons.eTileType.Winter, "world/bush-winter")]
    [InlineData(GlobalCommons.eTileType.Desert, "world/bush-desert")]
    public void A_decoration_takes_the_picture_of_the_scenery(GlobalCommons.eTileType scenery, string expected)
    {
        GlobalCommons.Instance.CurrentTileType = scenery;
        var picture = new SceneObject("Decoration").Add<SpriteRenderer>();
        // The order is summer, winter, desert.
        picture.Owner.Add(
            new SeasonedSprites(Sprite.Named("world/bush-summer"), Sprite.Named("world/bush-winter"), Sprite.Named("world/bush-desert")));

        game.Step();

        Assert.Equal(expected, picture.Sprite?.Name);
    }
}
