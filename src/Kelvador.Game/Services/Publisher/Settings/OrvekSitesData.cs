/*
 * Holds one label's name and addresses; OrvekSitesDataScriptable matches the name against a game's
 * identifier, and OrvekGames uses Default until a match replaces it.
 */
namespace Kelvador.Game.Services;

/// <summary>The addresses of one of the publisher's labels.</summary>
public sealed record OrvekSitesData(
    string siteName, string website, string privacyPolicyUrl, string termsOfUseUrl, string urlPlayStoreAccount, string urlAppStoreAccount)
{
    public static OrvekSitesData Default { get; } = new(
        "Orvek",
        PublisherPages.Website,
        PublisherPages.PrivacyPolicy,
        PublisherPages.TermsOfUse,
        PublisherPages.Developer,
        PublisherPages.SecondStoreDeveloper);
}
