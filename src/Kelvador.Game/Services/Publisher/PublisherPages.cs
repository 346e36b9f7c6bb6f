namespace Kelvador.Game.Services;

/// <summary>The publisher's pages on the web. The hosts are reserved example names until the game has a store.</summary>
public static class PublisherPages
{
    public const string Website = "https://www.orvek.example/";
    public const string PrivacyPolicy = Website + "privacypolicies.txt";
    public const string TermsOfUse = Website + "termsofuse.txt";
    public const string AppDetails = "https://store.example/store/apps/details?id=";
    public const string Developer = "https://store.example/store/apps/dev?id=orvek";
    public const string SecondStoreDeveloper = "https://apps.example/developer/orvek";
    public const string VideoChannel = "https://video.example/channel/orvek";
}
