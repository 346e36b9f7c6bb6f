namespace Kelvador.Game.Platform;

/// <summary>Which kinds of ad the local stand-in for an ad network fills.</summary>
public enum AdFill
{
    None,
    Rewarded,
    All,
}
