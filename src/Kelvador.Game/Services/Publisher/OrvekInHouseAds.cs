/*
 * Keeps the publisher's own ads ready for display: an app identifier and a picture for each.
 * ServerCallBack runs when the settings arrive and, if ads are allowed, StartAds requests one
 * download for each slot. LoadPic fetches and decodes each picture as a routine, so entries are
 * visible to readers before their sprites are set. OrvekUI and OrvekMoreGames read these entries
 * and must allow for a null sprite.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Downloads the pictures of the publisher's own ads, once its settings have named the games.</summary>
public sealed class OrvekInHouseAds : Component
{
    /// <summary>Bounds the downloads, and the memory, that one reply of the server can ask for.</summary>
    public const int MostMoreGames = 32;

    private static readonly Singleton<OrvekInHouseAds> Registered = new();

    private readonly string imglink = WebAddress.Folder(GamePlatform.Current.Settings.AdImageServer, "/mobilegames/datagames/imgads/");

    public static OrvekInHouseAds? instance => Registered.Value;

    public bool disableAds { get; private set; }
    public InHouseAdsData bigAdData { get; } = new();
    public InHouseAdsData bigAdDataPortrait { get; } = new();
    public InHouseAdsData smallAdData { get; } = new();
    public List<InHouseAdsData> moregamesAdData { get; } = [];

    public void ServerCallBack(string msg)
    {
        // The message is not used; the settings themselves are read. If there are none, the flag
        // and the ads stay as they were.
        if (OrvekSettings.basicSettings is not { } settings)
            return;

        disableAds = !settings.AllowsAds();
        if (!disableAds)
            StartAds(settings);
    }

    /// <summary>Downloads one picture. Only a caller who passes an action is told of a failure, and loses the old picture.</summary>
    public void LoadImage(InHouseAdsData data, string folder, string id, Action? methodCall) => Run(LoadPic(data, folder, id, methodCall));

    protected override void OnAttach() => Registered.Value = this;

    protected override void OnActivated() => OrvekSettings.GameSettingsFetchNotifies += ServerCallBack;

    protected override void OnDeactivated() => OrvekSettings.GameSettingsFetchNotifies -= ServerCallBack;

    private void StartAds(OrvekBasicGameSettingsData settings)
    {
        Advertise(bigAdData, "bigadlandscape", settings.bigAd);
        // Both big ads advertise the same game; only the folder differs, giving one picture for
        // each way of holding the screen.
        Advertise(bigAdDataPortrait, "bigadportrait", settings.bigAd);
        Advertise(smallAdData, "icons", settings.smallAd);

        moregamesAdData.Clear();
        // The limit of 33 pieces leaves any surplus unsplit in the last one, which Take then
        // drops. With 40 identifiers, piece 33 holds the final eight and only the first 32 are
        // used. Empty entries are skipped.
        foreach (var id in settings.moregamesAd.Split('|', MostMoreGames + 1, StringSplitOptions.RemoveEmptyEntries).Take(MostMoreGames))
        {
            // Fresh entries are made for each reply, so a download still running from an earlier
            // one fills an entry that is no longer in the list.
            moregamesAdData.Add(new InHouseAdsData());
            Advertise(moregamesAdData[^1], "moregames", id);
        }
    }

    private void Advertise(InHouseAdsData data, string folder, string id)
    {
        data.appId = id;
        LoadImage(data, folder, id, null);
    }

    private IEnumerable<Wait> LoadPic(InHouseAdsData data, string folder, string id, Action? methodCall)
    {
        var download = GamePlatform.Current.Web.Get(WebAddress.WithId($"{imglink}{folder}/", id) + ".jpg");
        yield return download.End;

        Texture? picture = null;
        if (download.Error is null)
        {
            // Decoding runs on a pool thread to keep the frame going; the sprite is made only
            // after the routine resumes.
            var decoding = Task.Run(() => PictureDecoder.TryDecode(download.Body));
            yield return decoding.End;
            picture = decoding.Result;
        }

        if (picture is not null)
        {
            data.sprite = OrvekBridge.ConvertTextureToSprite(picture);
        }
        else if (methodCall is not null)
        {
            OrvekBridge.ToastMessage("Image not found for \n" + id);
            data.sprite = null;
        }

        // Runs after success and failure alike, once the entry is up to date, so the caller must
        // check the sprite to tell which it was.
        methodCall?.Invoke();
    }
}
