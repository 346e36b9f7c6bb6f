namespace Kelvador.Game.Menus;

/// <summary>Lets a window grow to its size as it opens.</summary>
public sealed class ZoomUIEffect : Component
{
    private const float StartScale = 0.9f;

    public required SceneObject _transform { get; init; }

    public float _zoomTime { get; init; } = 0.15f;

    public void ZoomIn()
    {
        _transform.LocalScale = new Vector2(StartScale);
        _transform.TweenScale(1, _zoomTime);
    }

    public void ZoomOut() => _transform.TweenScale(1, _zoomTime);
}
