/*
 * Shared instance that reports no ad ready and ignores load requests.
 */
namespace Kelvador.Game.Services;

// PENDING(services)
public sealed class AdImplementation
{
    public static AdImplementation Instance { get; } = new();

    public bool AdReady() => false;

    public void LoadRewardAd()
    {
    }
}
