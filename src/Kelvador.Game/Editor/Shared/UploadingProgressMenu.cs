using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Game.Editor;

/// <summary>The dialog that names the editor's level, uploads it once and tells the id that it was given.</summary>
public sealed class UploadingProgressMenu : Component
{
    private const int symbolTimerMax = 8;

    private Label LevelCodeText = null!, UploadedLevelId = null!;
    private Button OKButton = null!, CancelButton = null!;
    private TextField PlayerNameInputField = null!, LevelNameInputField = null!;
    private Task<ExchangeReply>? uploadRequest;
    private int symbolTimer;

    /// <summary>The face of the OK button once the upload is over.</summary>
    public required Sprite OKButtonSprite { get; init; }

    public bool currentlyUploading { get; private set; }

    public int uploadedLevelId { get; private set; }

    public void OkButtonClick()
    {
        if (currentlyUploading)
            return;

        SoundManager.instance.PlayButtonClickSound();
        if (uploadRequest is not null)
            Owner.Destroy();
        else if (!NameRule.IsValidNickname(PlayerNameInputField.Text))
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(Phrase.Of("MessageEnterPlayerName"));
        else if (!NameRule.IsValidLevelName(LevelNameInputField.Text))
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(Phrase.Of("MessageEnterLevelName"));
        else
            StartUpload();
    }

    /// <summary>Does nothing, and its button stays hidden: a level is passed on by its id.</summary>
    public void ShareButtonClick()
    {
    }

    public void CancelButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        Owner.Destroy();
    }

    protected override void OnAttach()
    {
        OKButton = MenuFlow.Wire(Owner, nameof(OKButton), OkButtonClick);
        CancelButton = MenuFlow.Wire(Owner, nameof(CancelButton), CancelButtonClick);
        MenuFlow.Wire(Owner, "ShareButton", ShareButtonClick).Owner.Active = false;
        (LevelCodeText, UploadedLevelId) = (Owner.Find<Label>(nameof(LevelCodeText)), Owner.Find<Label>(nameof(UploadedLevelId)));
        PlayerNameInputField = Owner.Find<TextField>(nameof(PlayerNameInputField));
        LevelNameInputField = Owner.Find<TextField>(nameof(LevelNameInputField));
        PlayerNameInputField.Text = GlobalCommons.Progress.LevelShareNickname;
        Owner.ShowOnly(Stage.Naming);
    }

    // Letters typed as it opens go into the first name still to be given, as in the editor's new-pack popup.
    protected override void OnStart() =>
        (PlayerNameInputField.Text.Length == 0 ? PlayerNameInputField : LevelNameInputField).BeginEditing();

    protected override void OnFrame()
    {
        if (!currentlyUploading)
            return;

        if (++symbolTimer == symbolTimerMax)
        {
            symbolTimer = 0;
            LevelCodeText.Text = LevelCodeText.Text switch { "" => ".", "." => "..", ".." => "...", "..." => "", var other => other };
        }

        if (uploadRequest is { IsCompleted: true })
            Finish(uploadRequest.Result);
    }

    private void StartUpload()
    {
        var level = new SharedLevel(
            LevelEditorController.LevelToWorkWith ?? [],
            (int)LevelEditorController.LevelToWorkWithTilesType,
            LevelEditorController.EditorLevelDamageMultiplier);
        var upload = new LevelUpload(GlobalCommons.Progress.PlayerID, PlayerNameInputField.Text, LevelNameInputField.Text, level.ToData());
        uploadRequest = GamePlatform.Current.Levels.UploadAsync(upload);
        GlobalCommons.Instance.CachedWebRequests.Forget(UserLevelsMenuController.LevelListType.My);

        currentlyUploading = true;
        OKButton.Owner.Active = false;
        CancelButton.Box.X = 0;
        Owner.ShowOnly(Stage.Uploading);
    }

    private void Finish(ExchangeReply reply)
    {
        currentlyUploading = false;
        if (reply.Error is null)
            LevelEditorController.CanShareLevel = false;

        if (ExchangeJson.TryRead(reply.Body, out UploadResponse? response))
        {
            uploadedLevelId = response.levelid;
            LevelCodeText.Text = Phrase.Of("LevelUploadCompleteTxt");
            UploadedLevelId.Text = Invariant($"{Phrase.Of("LevelIDIsTxt")}{uploadedLevelId}");
            GlobalCommons.Progress.LevelShareNickname = PlayerNameInputField.Text;
        }
        else
        {
            Log.Warning($"The level could not be uploaded: {reply.Error ?? "the reply is unreadable"}");
            LevelCodeText.Text = Phrase.Of("LevelUploadFailTxt");
        }

        Owner.ShowOnly(response is null ? Stage.Failed : Stage.Uploaded);
        OKButton.Owner.Active = true;
        OKButton.Owner.Get<Image>().Sprite = OKButtonSprite;
        OKButton.Box.X = 0;
        CancelButton.Owner.Destroy();
    }

    private enum Stage
    {
        Naming,
        Uploading,
        Uploaded,
        Failed,
    }
}
