namespace Kelvador.Game.Services;

/// <summary>Hands the cloud menu over to the controller for this platform's cloud.</summary>
public sealed class ICloudMenuController : Component
{
    protected override void OnStart()
    {
        Owner.Add<PGPCloudMenuController>();
        Destroy();
    }
}
