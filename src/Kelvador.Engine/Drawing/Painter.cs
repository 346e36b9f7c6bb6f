/*
 * Keeps the visuals in an unordered list, each one's Slot being its index there, so that removal
 * needs no search. Paint resets the draw list from the camera, gathers what may show, sorts it by
 * a packed key and has each visual draw itself before the list finishes.
 */
using System.Runtime.InteropServices;

namespace Kelvador.Engine.Drawing;

/// <summary>Culls and sorts the live visuals into a frame's draw list.</summary>
internal sealed class Painter
{
    private readonly List<Visual> visuals = [];
    private readonly List<Visual> showing = [];
    private readonly List<ulong> depths = [];

    public long NextSerial { get; set; }

    public void Add(Visual visual)
    {
        visual.Slot = visuals.Count;
        visuals.Add(visual);
    }

    public void Remove(Visual visual)
    {
        var last = visuals[^1];
        visuals[visual.Slot] = last;
        last.Slot = visual.Slot;
        // Set after last.Slot, so that removing the last visual, when both are the same object,
        // still leaves -1.
        visual.Slot = -1;
        visuals.RemoveAt(visuals.Count - 1);
    }

    public void Paint(DrawList list)
    {
        var camera = Camera.TryMain;
        list.Begin(camera);
        if (camera is null)
            return;

        foreach (var visual in visuals)
        {
            if (!visual.MayShowIn(list.View))
                continue;

            showing.Add(visual);
            // Order -1 becomes 0x7FFF and 0 becomes 0x8000, so negative orders sort lower; the
            // serial breaks ties and must stay below 2^40.
            depths.Add((ulong)visual.SortingLayer << 56 | (ulong)(ushort)(visual.SortingOrder + 0x8000) << 40 | (ulong)visual.Serial);
        }

        CollectionsMarshal.AsSpan(depths).Sort(CollectionsMarshal.AsSpan(showing));
        foreach (var visual in showing)
        {
            try
            {
                visual.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }

        list.Finish();
        showing.Clear();
        depths.Clear();
    }
}
