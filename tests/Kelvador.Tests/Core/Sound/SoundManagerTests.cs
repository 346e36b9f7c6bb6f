/*
 * Plays cues, music and loops on a live sound manager and judges them by what the audio layer
 * recorded. The constructor loads a scene that holds just the manager, then steps on so that no
 * throttle is still running when a test begins. A test calls the manager, advances time with Step,
 * and reads Audio.Played, which lists the starts in order. Because that list grows with each
 * start, the tests can tell a sound that went on from one that was started again.
 */
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using static Kelvador.Game.Core.SoundManager;

namespace Kelvador.Tests.Core;

public sealed class SoundManagerTests : HubRun
{
    private const string EmptyScene = "Empty";
    private const int PastEveryThrottle = 7;

    public SoundManagerTests()
    {
        Runtime.Current.Content.AddScene(EmptyScene, () => new SceneObject("Sound").Add<SoundManager>());
        Scene.Load(EmptyScene);
        Step(PastEveryThrottle);
    }

    private static SoundManager Manager => instance;

    /// <summary>
    /// Names in order of start, so a sound that is started twice appears twice.
    /// </summary>
    private IEnumerable<string> Played => Audio.Played.Select(sound => sound.Clip.Name);

    /// <summary>
    /// Throws if nothing has been played yet, so a test must start a sound before it reads this.
    /// </summary>
    private PlayedSound Last => Audio.Played[^1];

    [Fact]
    public void Every_cue_has_baked_clips_of_its_own_and_every_baked_clip_is_heard()
    {
        // Remembers which cue first played a clip; the same clip from a second cue fails the test.
        var cueOf = new Dictionary<SoundClip, string>();
        // A round hears one clip per cue, so a cue with several clips needs many rounds before
        // each has turned up. A clip still unheard after forty makes the last comparison fail.
        for (var round = 0; round < 40; round++)
        {
            foreach (var (name, play) in Cues())
            {
                Audio.ClearPlayed();
                // The laser cue is not restarted while it sounds, and seven frames between rounds
                // are too few for it to end. Without this stop it would record nothing in the
                // second round.
                Manager.StopAllAudioSources();
                play();
                var clip = Assert.Single(Audio.Played).Clip;
                Assert.True(cueOf.TryAdd(clip, name) || cueOf[clip] == name, $"{name} and {cueOf[clip]} share {clip}");
            }

            Step(PastEveryThrottle);
        }

        var sounds = Sounds.Instance;
        // The loops and the music are not started by a Play method, so they are added by hand to
        // what the cues played.
        SoundClip[] heard =
        [
            .. cueOf.Keys, sounds.engineIdleLoop, sounds.engineRevving, sounds.rainLoop,
            .. sounds.musicMenus, .. sounds.musicGameplay, .. sounds.musicJingles,
        ];
        var baked = Directory.GetFiles(AssetFiles.PathOf("baked/sound"), "*.wav")
            .Concat(Directory.GetFiles(AssetFiles.PathOf("baked/music"), "*.ogg"));
        // Fails both for a baked file that no clip uses and for a clip whose file is not among the
        // baked ones.
        Assert.Equal(baked.Order(), heard.Select(clip => clip.FilePath).Order());
    }

    [Fact]
    public void Each_mute_silences_its_own_kind_only()
    {
        Manager.ToggleSoundMute();
        // With sound muted, the cues and both loops must leave no record, so the menu music is the
        // single entry.
        Cues().ForEach(cue => cue.Play());
        Manager.UpdateEngineSound(tankMoving: true);
        Manager.UdateRainSound();
        Manager.ToggleMusic(MusicType.MenusMusic);
        var music = Assert.Single(Audio.Played);

        // The mutes now change places: sound is back and music is off. The gameplay music asked
        // for next must leave no record, while the button click does.
        Manager.ToggleSoundMute();
        Manager.ToggleMusicMute(MusicType.MenusMusic);
        Manager.ToggleMusic(MusicType.GameplayMusic);
        Manager.PlayButtonClickSound();
        Assert.False(music.Source.IsPlaying);
        Assert.Equal(["roll-call", "button-click"], Played);
    }

    [Fact]
    public void Hits_are_throttled_each_kind_apart_and_a_silent_beam_hit_takes_its_turn()
    {
        // Five hits in one frame give one sound. The crate hit of the same frame still sounds, so
        // the two kinds do not share a throttle.
        for (var i = 0; i < 5; i++)
            Manager.PlayEnemyHitSound(DamageTypes.bulletDamage);
        Manager.PlayCrateHitSound(DamageTypes.bulletDamage);
        Assert.Equal((1, 1), (Audio.TimesPlayed("enemy-hit"), Audio.TimesPlayed("crate-hit")));

        // Counted from the first hit, the beam comes at frame 3 and makes no sound, a bullet at
        // frame 5 is still refused, and one at frame 6 is heard.
        Step(3);
        Manager.PlayEnemyHitSound(DamageTypes.laserDamage);
        Step(2);
        Manager.PlayEnemyHitSound(DamageTypes.bulletDamage);
        Assert.Equal(1, Audio.TimesPlayed("enemy-hit"));

        Step(1);
        Manager.PlayEnemyHitSound(DamageTypes.bulletDamage);
        Assert.Equal(2, Audio.TimesPlayed("enemy-hit"));
    }

    [Fact]
    public void The_twenty_first_cue_takes_the_first_ones_source_and_the_laser_is_not_restarted()
    {
        // Twenty sources serve the cues, so the twenty-first sound has to reuse one, and it must
        // be the source that started first.
        for (var i = 0; i < 21; i++)
            Manager.PlaySleeveFallSound();
        Assert.Equal(20, Audio.Played.DistinctBy(sound => sound.Source).Count());
        Assert.Same(Audio.Played[0].Source, Last.Source);
        Assert.All(Audio.Played, sound => Assert.InRange(sound.Pitch, 0.7f, 0.9f));

        // Asked for in sixty frames running, the laser starts just twice, since a call while it
        // sounds does nothing.
        for (var i = 0; i < 60; i++)
        {
            Manager.PlayLaserStartSound();
            Step(1);
        }

        Assert.Equal(2, Audio.TimesPlayed("laser-start"));
    }

    [Fact]
    public void Music_rotates_between_visits_and_goes_on_across_scenes()
    {
        // Each visit asks for the menu music on both sides of a scene load, yet adds one menu
        // track to the record, so the second request let it play on. The menu tracks go roll-call,
        // workshop, roll-call, while the gameplay ones move on by one per visit.
        for (var visit = 0; visit < 3; visit++)
        {
            Manager.ToggleMusic(MusicType.MenusMusic);
            Scene.Load(EmptyScene);
            Step(2);
            Manager.ToggleMusic(MusicType.MenusMusic);
            Manager.ToggleMusic(MusicType.GameplayMusic, doFadeIn: false);
        }

        Assert.Equal(["roll-call", "iron-charge", "workshop", "dune-raid", "roll-call", "cold-steel"], Played);
        // Each load of the scene builds another manager, and one alone may remain.
        Assert.Single(Scene.FindAll<SoundManager>());
    }

    /// <summary>
    /// After 6 frames the fade is still under way, so the same start is brought back to full
    /// volume. After 14 it is over, and the track has to be started a second time.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(14, 2)]
    public void Music_asked_for_during_or_after_a_fade_out_comes_back_even_while_time_stands_still(int framesOfFade, int starts)
    {
        Manager.ToggleMusic(MusicType.MenusMusic, doFadeIn: false);
        // Game time stands still from here on, so the fades have to run on a clock that ignores
        // the scale.
        Clock.Scale = 0;
        Manager.FadeOutMusic();
        Step(framesOfFade);
        Assert.InRange(Last.Source.Volume, 0, 0.6f);

        Manager.ToggleMusic(MusicType.MenusMusic);
        Step(13);
        Assert.Equal(Enumerable.Repeat("roll-call", starts), Played);
        Assert.Equal(1, Last.Source.Volume);
    }

    [Theory]
    [InlineData(true, "win")]
    [InlineData(false, "lose")]
    public void An_interrupted_jingle_comes_back_as_the_same_jingle_and_ends(bool won, string jingle)
    {
        Manager.ToggleMusic(MusicType.JingleMusic, won, doFadeIn: false);
        Manager.StopAllAudioSources();
        // Restoring takes no argument, so the manager itself has to remember whether the jingle
        // was for a win or a loss.
        Manager.RestoreMusic();
        Step(8 * 60);

        Assert.Equal([jingle, jingle], Played);
        Assert.False(Last.Source.IsPlaying);
    }

    [Fact]
    public void The_engine_revs_from_the_third_moving_frame()
    {
        bool[] moving = [true, true, true, true, false];
        // Select is lazy: the engine calls run when ToArray reads the sequence, so it must be read
        // once and before the count is checked.
        var revving = moving.Select(frame =>
        {
            Manager.UpdateEngineSound(frame);
            return Last.Clip == Sounds.Instance.engineRevving;
        });

        Assert.Equal([false, false, true, true, false], revving.ToArray());
        // The starts are idle, revving and idle again; the second and fourth calls let the running
        // loop go on.
        Assert.Equal(3, Audio.Played.Count);
    }

    [Fact]
    public void Loops_stop_when_time_stands_still_when_switched_off_and_with_their_scene()
    {
        RunLoops();
        // RunLoops starts the engine before the rain, which is what these two indexes rely on.
        var (engine, rain) = (Audio.Played[0].Source, Audio.Played[1].Source);

        Clock.Scale = 0;
        RunLoops();
        Assert.Equal((false, false), (engine.IsPlaying, rain.IsPlaying));

        Clock.Scale = 1;
        GlobalCommons.Instance.globalGameStats.EngineSoundEnabled = false;
        RunLoops();
        // The rain is back on the source it had before, while the engine stays off although time
        // runs again.
        Assert.Equal((false, true), (engine.IsPlaying, rain.IsPlaying));

        Scene.Load(EmptyScene);
        Step(1);
        Assert.False(rain.IsPlaying);

        static void RunLoops()
        {
            Manager.UpdateEngineSound(tankMoving: false);
            Manager.UdateRainSound();
        }
    }

    /// <summary>
    /// Finds the cues by reflection, so a new public method whose name starts with Play is tested
    /// without being listed. A cue with a parameter gets bullet damage, because a beam hit is
    /// silent; one with two parameters would make Invoke throw.
    /// </summary>
    private static List<(string Name, Action Play)> Cues() =>
    [
        .. from cue in typeof(SoundManager).GetMethods()
           where cue.Name.StartsWith("Play", StringComparison.Ordinal)
           select (cue.Name, (Action)(() => cue.Invoke(Manager, cue.GetParameters() is [] ? [] : [DamageTypes.bulletDamage]))),
    ];
}
