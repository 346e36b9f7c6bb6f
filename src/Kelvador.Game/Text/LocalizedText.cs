using Kelvador.Game.Core;

namespace Kelvador.Game.Text;

/// <summary>Puts the text of a key on its object's label or world text, once, when the object is created.</summary>
public sealed class LocalizedText : Component
{
    public required string LocalizationKey { get; init; }

    protected override void OnAttach()
    {
        if (Owner.TryGet<Label>() is { } label)
        {
            label.Text = Phrase.Of(LocalizationKey);
        }
        else if (Owner.TryGet<WorldText>() is { } sign)
        {
            sign.SortingLayer = SortingLayers.UpperHitEffects;
            sign.Text = Phrase.Of(LocalizationKey);
        }
    }
}
