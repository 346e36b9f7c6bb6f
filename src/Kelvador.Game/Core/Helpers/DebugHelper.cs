using System.Diagnostics;

namespace Kelvador.Game.Core;

public static class DebugHelper
{
    /// <summary>
    /// A diagnostic line for developers. Unless the game is built with KELVADOR_DIAGNOSTICS defined,
    /// the compiler drops each call together with the making of its message.
    /// </summary>
    [Conditional("KELVADOR_DIAGNOSTICS")]
    public static void Log(string message) => Engine.Log.Info(message);
}
