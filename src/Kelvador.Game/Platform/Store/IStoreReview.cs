namespace Kelvador.Game.Platform;

/// <summary>The store's rating dialog. Trouble is a result, not an exception.</summary>
public interface IStoreReview
{
    /// <summary>Asks for the right to show the dialog once; yields null when that is refused.</summary>
    Task<ReviewToken?> Request();

    Task<ReviewError> Launch(ReviewToken token);
}
