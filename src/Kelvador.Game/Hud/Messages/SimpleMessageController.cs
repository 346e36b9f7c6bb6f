using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>Removes its object at once when the child "OKButton" is clicked.</summary>
public sealed class SimpleMessageController : Component
{
    protected override void OnAttach() => Owner.Find<Button>("OKButton").Clicked += () =>
    {
        SoundManager.instance.PlayButtonClickSound();
        Owner.Destroy();
    };
}
