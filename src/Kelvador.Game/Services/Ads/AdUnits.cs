/*
 * Names the ad units that AdNetworkController asks the network for, as two fixed sets that its
 * useTestAds flag chooses between. Each property's default is the live name and Test overrides
 * some of them, so a unit added without an override has the same name in both sets.
 */
namespace Kelvador.Game.Services;

/// <summary>The publisher's account with the ad network. These are placeholders: the stand-in network takes any.</summary>
public sealed record AdUnits
{
    public const string ios_App_Id = "kelvador-ios";
    public const string ios_Banner_Id = "kelvador-ios/banner";
    public const string ios_Interstitial_Id = "kelvador-ios/interstitial";
    public const string ios_Interstitial_Id_Only_Text = "kelvador-ios/interstitial-text";
    public const string ios_Rewarded_Interstitial_Id = "kelvador-ios/rewarded-interstitial";
    public const string ios_Rewarded_Id = "kelvador-ios/rewarded";
    public const string ios_OpenAd_Id = "kelvador-ios/app-open";

    public static AdUnits Live { get; } = new();

    /// <summary>The network has test units for four of the kinds only.</summary>
    public static AdUnits Test { get; } = new()
    {
        android_Banner_Id = "test/banner",
        android_Interstitial_Id = "test/interstitial",
        android_Rewarded_Id = "test/rewarded",
        android_OpenAd_Id = "test/app-open",
    };

    /// <summary>
    /// Private init lets only this record give a name other than the default, as Test does.
    /// </summary>
    public string android_App_Id { get; private init; } = "kelvador";
    public string android_Banner_Id { get; private init; } = "kelvador/banner";
    public string android_Interstitial_Id { get; private init; } = "kelvador/interstitial";
    public string android_Interstitial_Id_Only_Text { get; private init; } = "kelvador/interstitial-text";
    /// <summary>
    /// Test does not override it, so a controller with useTestAds on still asks for
    /// kelvador/rewarded-interstitial.
    /// </summary>
    public string android_Rewarded_Interstitial_Id { get; private init; } = "kelvador/rewarded-interstitial";
    public string android_Rewarded_Id { get; private init; } = "kelvador/rewarded";
    public string android_OpenAd_Id { get; private init; } = "kelvador/app-open";
}
