namespace Kelvador.Game.Hud;

/// <summary>A bar of ten segments that go out one by one.</summary>
public sealed class PropertyBars : Component
{
    private const int _barCount = 10;

    private readonly List<SceneObject> _bars = [];

    public required SceneObject _barsContainer { get; init; }

    /// <summary>Makes the segment of an index under a parent.</summary>
    public required Func<SceneObject, int, SceneObject> SegmentTemplate { get; init; }

    /// <summary>Played where a segment goes out.</summary>
    public required VisualEffectBase _barEffect { get; init; }

    public void GenerateBars()
    {
        for (var index = 0; index < _barCount; index++)
            _bars.Add(SegmentTemplate(_barsContainer, index));
    }

    /// <summary>The segment that the value lies in keeps its state, so a falling bar is empty only at exactly 0.</summary>
    public void UpdateBars(float percentage)
    {
        var current = (int)(percentage * _barCount);
        for (var index = _bars.Count - 1; index >= 0; index--)
        {
            var segment = _bars[index];
            if (index < current)
            {
                segment.Active = true;
            }
            else if (segment.Active && (index > current || percentage == 0))
            {
                segment.Active = false;
                _barEffect.PlayEffectAt(segment.Position);
            }
        }
    }
}
