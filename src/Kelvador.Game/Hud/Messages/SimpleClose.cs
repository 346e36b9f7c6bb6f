using Kelvador.Game.Core;

namespace Kelvador.Game.Hud;

/// <summary>Clicks as its object appears, and removes the object when its first button is clicked.</summary>
public sealed class SimpleClose : Component
{
    protected override void OnStart()
    {
        SoundManager.instance.PlayButtonClickSound();
        Owner.FindAll<Button>()[0].Clicked += Owner.Destroy;
    }
}
