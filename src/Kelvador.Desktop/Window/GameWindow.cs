using System.Diagnostics;
using Kelvador.Desktop.Rendering;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Kelvador.Desktop.Window;

/// <summary>The window that a run is played in: it paces the frames, feeds them input and shows their pictures.</summary>
internal sealed class GameWindow : GraphicsHost
{
    private readonly FramePacer? pacer;
    private readonly Stopwatch clock = new();
    private readonly WindowIcon icon = new();
    private Runtime runtime = null!;
    private Renderer renderer = null!;
    private CancellationToken stop;
    private bool fullScreenToggled;
    private long picturesShown;

    private GameWindow(bool paced)
    {
        pacer = paced ? new FramePacer() : null;
        WaitsForMonitor = paced;
        Window.Title = About.Name;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    private (int Width, int Height) Size =>
        (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Opens the window; unpaced, it runs each frame as soon as the one before is shown.</summary>
    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    public static GameWindow Open(bool paced)
    {
        var window = Open(() => new GameWindow(paced));
        if (!Sdl.HasDisplay)
        {
            window.Dispose();
            throw new StartupException(Sdl.NoDisplay);
        }

        window.renderer = new Renderer(window.GraphicsDevice);
        window.renderer.WarmUp();
        return window;
    }

    /// <summary>Shows the window and plays until it is closed, the game quits or the token asks to stop.</summary>
    public void Play(Runtime run, CancellationToken stopRequest)
    {
        using var ownRenderer = renderer;
        (runtime, stop) = (run, stopRequest);

        // SDL calls the watch from inside its event pump, where the window must not be changed.
        var input = new MouseAndKeys(run.Input, () => fullScreenToggled = true);
        Sdl.EventWatch watch = (nint _, in SdlEvent sdlEvent) =>
        {
            input.Handle(sdlEvent, Letterbox.Fit(Size.Width, Size.Height));
            return 0;
        };

        Sdl.AddEventWatch(watch, 0);
        try
        {
            Run();
        }
        finally
        {
            Sdl.RemoveEventWatch(watch, 0);
        }

        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info(FormattableString.Invariant($"closing after {seconds:F1} s at {picturesShown / seconds:F1} pictures a second"));
    }

    protected override void Update(GameTime gameTime)
    {
        if (stop.IsCancellationRequested || runtime.QuitRequested)
        {
            Exit();
            return;
        }

        if (fullScreenToggled)
            ToggleFullScreen();
        icon.ApplyWhenReady(Window.Handle);

        var frames = clock.IsRunning && pacer is not null ? pacer.TakeDueFrames(clock.Elapsed.TotalSeconds) : 1;
        if (frames == 0 && pacer is not null)
        {
            // Going round again after the sleep picks up the input that came during it.
            Thread.Sleep(pacer.IdleTime(clock.Elapsed.TotalSeconds));
            SuppressDraw();
        }

        for (; frames > 0; frames--)
            runtime.Frame(draw: frames == 1);
    }

    protected override void Draw(GameTime gameTime) => renderer.Draw(runtime.Picture, Size.Width, Size.Height);

    protected override void EndDraw()
    {
        base.EndDraw();
        if (picturesShown++ > 0)
            return;

        // Starting the clock only now keeps the time that loading took from being caught up.
        clock.Start();
        using var process = Process.GetCurrentProcess();
        Log.Info($"first picture after {(int)(DateTime.Now - process.StartTime).TotalMilliseconds} ms");
    }

    private void ToggleFullScreen()
    {
        fullScreenToggled = false;
        var isFullScreen = (Sdl.GetWindowFlags(Window.Handle) & Sdl.BorderlessFullScreen) != 0;
        if (Sdl.SetWindowFullScreen(Window.Handle, isFullScreen ? 0 : Sdl.BorderlessFullScreen) != 0)
            Log.Warning("Full screen could not be switched.");
    }
}
