using Kelvador.Engine.Scenes;
using Kelvador.Game.Core;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Collects the garbage right after each scene change, while the screen is still dark. The collector would otherwise pick its own
/// moment, in the middle of a fight, to free the old scene and to file the new one away as long-lived.
/// </summary>
internal sealed class Sweeper : Component
{
    // What survives moves up one generation with each collection.
    private const int Sweeps = 2;

    /// <summary>About what laying out the fullest level takes in all, and how much of that is in large arrays.</summary>
    private const long LayoutBytes = 11 << 20, LargeArrayBytes = 1 << 20;

    private long loadedInFrame;

    public static void Install() => new SceneObject(nameof(Sweeper)) { KeepAcrossScenes = true }.Add<Sweeper>();

    protected override void OnAttach() => Scene.Changed += _ => loadedInFrame = Clock.Frame;

    protected override void OnLateFrame()
    {
        var age = Clock.Frame - loadedInFrame;
        if (age is <= 0 or > Sweeps)
            return;

        // A menu needs room for its art, so there the memory that a level took goes back to the system.
        if (age == Sweeps && Scene.Name is not (Scenes.Loading or Scenes.Gameplay))
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else
            GC.Collect();

        // Fetching fresh memory, and collecting when it runs out, is half of a layout's time. The next sweep ends the reservation.
        if (age == Sweeps && Scene.Name == Scenes.Loading)
            GC.TryStartNoGCRegion(LayoutBytes, lohSize: LargeArrayBytes);
    }
}
