/*
 * Finds the click-taking widgets under a screen pixel. Cast orders the live canvases from bottom
 * to top, Collect walks each object tree with parents before children, and a final reversal puts
 * the topmost hit first. Each Cast, also the one inside TopAt, refills the same list, so a result
 * holds only until the next.
 */
using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>The run's live canvases, and what lies under a point of them.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];
    private readonly List<PaintedWidget> hits = [];

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void FollowCamera()
    {
        foreach (var canvas in canvases)
            canvas.FollowCamera();
    }

    /// <summary>All hits, topmost first, in a list that the next cast reuses.</summary>
    public List<PaintedWidget> Cast(Vector2 pixel)
    {
        hits.Clear();
        if (Camera.TryMain is not { } camera || !new Area(Vector2.Zero, Screen.Size).Contains(pixel))
            return hits;

        FollowCamera();
        // List.Sort is not stable, so Serial settles ties: (0, 5, 2) sorts after (0, 5, 1) and
        // lies above it.
        canvases.Sort(static (a, b) => (a.SortingLayer, a.SortingOrder, a.Serial).CompareTo((b.SortingLayer, b.SortingOrder, b.Serial)));
        var point = camera.ScreenToWorld(pixel);
        foreach (var canvas in canvases)
        {
            if (canvas.IsLive && !IsClickThrough(canvas.Owner.Parent))
                Collect(canvas.Owner, point);
        }

        hits.Reverse();
        return hits;
    }

    public SceneObject? TopAt(Vector2 pixel) => Cast(pixel) is [var top, ..] ? top.Owner : null;

    /// <summary>
    /// Collect checks groups only from the canvas's owner downwards; this covers those above it.
    /// </summary>
    private static bool IsClickThrough(SceneObject? branch) =>
        branch is not null && (branch.TryGet<Group>() is { IsLive: true, BlocksClicks: false } || IsClickThrough(branch.Parent));

    private void Collect(SceneObject branch, Vector2 point)
    {
        if (branch.TryGet<Group>() is { IsLive: true, BlocksClicks: false })
            return;

        for (var i = 0; i < branch.Components.Count; i++)
        {
            if (branch.Components[i] is PaintedWidget { IsLive: true, TakesClicks: true } widget && widget.Box.Contains(point))
                hits.Add(widget);
        }

        // Tested after the object's own widgets, so the clip cuts off only its descendants.
        if (branch.TryGet<Clip>() is { IsLive: true } clip && !clip.Box.Contains(point))
            return;

        for (var i = 0; i < branch.Children.Count; i++)
        {
            // A child that heads a canvas is left to that canvas's own turn in Cast, at its own
            // sorting depth.
            if (branch.Children[i] is { Active: true } child && !Canvas.Heads(child))
                Collect(child, point);
        }
    }
}
