using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvador.Desktop.Window;

/// <summary>A window with a graphics device. It stays hidden until it is run.</summary>
internal class GraphicsHost : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager devices;

    public GraphicsHost() => devices = new GraphicsDeviceManager(this)
    {
        PreferredBackBufferWidth = Screen.Width,
        PreferredBackBufferHeight = Screen.Height,
        PreferredDepthStencilFormat = DepthFormat.None,
        GraphicsProfile = GraphicsProfile.HiDef,
        HardwareModeSwitch = false,
    };

    /// <summary>Whether a picture waits for the monitor to be shown; set it before the device is made.</summary>
    protected bool WaitsForMonitor { set => devices.SynchronizeWithVerticalRetrace = value; }

    /// <summary>Makes a window and its device, or explains in one line why this machine cannot.</summary>
    public static T Open<T>(Func<T> create)
        where T : GraphicsHost
    {
        Sdl.ChooseVideoDrivers();
        X11.SurviveRefusedRequests();
        try
        {
            var host = create();
            ((IGraphicsDeviceManager)host.devices).CreateDevice();
            return host;
        }
        catch (Exception exception)
        {
            // The framework reports a missing driver with whichever exception it runs into first.
            throw new StartupException(Sdl.HasDisplay ? "OpenGL is not available: install a graphics driver" : Sdl.NoDisplay, exception);
        }
    }
}
