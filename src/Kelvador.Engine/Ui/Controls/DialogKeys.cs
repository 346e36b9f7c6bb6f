using Kelvador.Engine.Input;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>
/// Gives a dialog the desktop's keys. Tab and Shift+Tab go round its fields, Enter presses its confirming button and Escape its
/// close, each as a click on it would, and only while a click could reach it. The keys go to the dialog whose field is being
/// edited, else to the one that lies on top over the middle of the screen, as a popup does: a form that shares its screen with
/// other things hears them only while it is being typed into, but for a Tab, which with nothing else to take it goes into the
/// first field of such a form. They reach a dialog past a <see cref="KeyBlocker"/> of its own.
/// </summary>
public sealed class DialogKeys : Component
{
    /// <summary>The fields in the order that Tab visits them.</summary>
    public IReadOnlyList<TextField> Fields { get; init; } = [];

    /// <summary>The button that Enter presses, if any. A dialog whose way on changes as it goes along sets it anew.</summary>
    public Button? Confirm { get; set; }

    /// <summary>The button that Escape presses, if any.</summary>
    public Button? Close { get; init; }

    /// <summary>The dialog that this frame's Tab, Enter or Escape goes to, if one of them went down and a dialog is there to take it.</summary>
    internal static DialogKeys? Addressed(InputFeed feed, CanvasStack canvases, TextField? focus) =>
        feed.WasPressed(Key.Tab) || feed.Typed.Contains('\r') || feed.WasPressed(Key.Escape) ? InCharge(canvases, focus) : null;

    /// <summary>Puts a Tab that no dialog took into the first field that a click could reach of the form made last.</summary>
    internal static void TabIntoForm(InputFeed feed, CanvasStack canvases)
    {
        if (feed.WasPressed(Key.Tab))
            LastOpenForm(canvases)?.MoveFocus(1, canvases, null);
    }

    /// <summary>Acts on the keys, after the field being edited has read them.</summary>
    internal void Answer(InputFeed feed, CanvasStack canvases, TextField? focus)
    {
        if (feed.WasPressed(Key.Tab))
            MoveFocus(feed.IsHeld(Key.LeftShift) || feed.IsHeld(Key.RightShift) ? -1 : 1, canvases, focus);
        if (feed.Typed.Contains('\r') && Confirm is { } confirm && IsReachable(confirm, canvases))
            confirm.Click();
        if (feed.WasPressed(Key.Escape) && Close is { } close && IsReachable(close, canvases))
        {
            // Nothing else hears this press: the popup under this one and the scene keep theirs.
            feed.Take(Key.Escape);
            close.Click();
        }
    }

    private static DialogKeys? InCharge(CanvasStack canvases, TextField? focus)
    {
        // Keys typed into a field belong to its own dialog, or to none.
        if (focus is not null && IsReachable(focus, canvases))
            return Around(focus.Owner) is { } dialog && dialog.Fields.Contains(focus) ? dialog : null;

        return Around(canvases.TopAt(Screen.Size / 2));
    }

    private static DialogKeys? Around(SceneObject? part)
    {
        for (var above = part; above is not null; above = above.Parent)
        {
            if (above.TryGet<DialogKeys>() is { IsLive: true } dialog)
                return dialog;
        }

        return null;
    }

    private static DialogKeys? LastOpenForm(CanvasStack canvases) =>
        Scene.FindAll<DialogKeys>().FindLast(form => form.IsLive && form.Fields.Any(field => IsReachable(field, canvases)));

    private static bool IsReachable(Control control, CanvasStack canvases) =>
        control.IsUsable && Control.Above(canvases.TopAt(control.Box.ScreenArea.Center), Gestures.Press) == control;

    private void MoveFocus(int step, CanvasStack canvases, TextField? focus)
    {
        var open = Fields.Where(field => IsReachable(field, canvases)).ToList();
        if (open.Count == 0)
            return;

        var at = focus is null ? -1 : open.IndexOf(focus);
        var next = at < 0 ? (step > 0 ? 0 : open.Count - 1) : (at + step + open.Count) % open.Count;
        open[next].BeginEditing();
    }
}
