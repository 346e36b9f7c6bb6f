/*
 * Obtained from IStoreReview.Request and handed to Launch; compared by value.
 */
namespace Kelvador.Game.Platform;

public sealed record ReviewToken(string Value);
