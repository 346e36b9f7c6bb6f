namespace Kelvador.Game.Services;

/// <summary>Marks an object from which a score could be shared. It has no behaviour.</summary>
public sealed class FacebookShareScore : Component;
