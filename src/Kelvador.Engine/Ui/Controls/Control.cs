using Kelvador.Engine.Drawing;
using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Ui;

/// <summary>A widget that answers the pointer on whatever takes clicks on its object or under it. It works at any time scale.</summary>
public abstract class Control : Widget
{
    private protected Control(Gestures answers) => Answers = answers;

    /// <summary>When false it still swallows clicks but does not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it is live, interactable and in no locked group.</summary>
    public bool IsUsable
    {
        get
        {
            for (var above = Owner; above is not null; above = above.Parent)
            {
                if (above.TryGet<Group>() is { IsLive: true, Interactable: false })
                    return false;
            }

            return IsLive && Interactable;
        }
    }

    private Gestures Answers { get; }

    internal static Control? Above(SceneObject? hit, Gestures gesture)
    {
        for (var above = hit; above is not null; above = above.Parent)
        {
            for (var i = 0; i < above.Components.Count; i++)
            {
                if (above.Components[i] is Control { IsLive: true } control && (control.Answers & gesture) != 0)
                    return control;
            }
        }

        return null;
    }

    internal virtual void OnPress()
    {
    }

    internal virtual void OnRelease()
    {
    }

    internal virtual void OnClick()
    {
    }

    internal virtual void OnDragStart(Drag drag)
    {
    }

    internal virtual void OnDrag(Drag drag)
    {
    }

    internal virtual void OnDragEnd(Drag drag)
    {
    }

    internal virtual void OnWheel(float notches)
    {
    }

    /// <summary>Calls the listeners that there are now, in order; an exception ends only the one that threw it.</summary>
    private protected static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener);
    }

    /// <summary>A move on the screen in the units of an object.</summary>
    private protected static Vector2 InUnitsOf(SceneObject space, Vector2 pixels)
    {
        var toScreen = space.ToWorld * Camera.Main.WorldToScreenMatrix;
        return Matrix3x2.Invert(toScreen, out var toLocal) ? Vector2.TransformNormal(pixels, toLocal) : Vector2.Zero;
    }
}
