using System.Globalization;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;
using Kelvador.Game.World;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Game.Editor;

/// <summary>The popup for one shared level. It fetches and checks the level, tells how others fared, and plays or edits it.</summary>
public sealed class LoadLevelMenu : Component
{
    private const string FailureText = "Whoops! Something went wrong. Please try again later.";
    private const string By = "by";

    private Label ByText = null!, LikeCountText = null!;
    private Button PlayButton = null!, CancelButton = null!;
    private Button? EditButton;
    private SharedLevel? level;
    private int levelId;
    private (Vector2 Position, Vector2 Size) statusPlace;

    /// <summary>The level's record, once it has arrived and holds a level that can be built.</summary>
    public LoadedLevelInfo? LoadedLevelInfo { get; private set; }

    public bool AllowEditing { get; private set; }

    /// <summary>A picture for each of <see cref="TileMap.TilesType"/>.</summary>
    public required IReadOnlyList<Sprite> SceneryPictures { get; init; }

    /// <summary>The place before the author's name, to which the status line moves when it reads "by".</summary>
    public required Box Byline { get; init; }

    public static LoadLevelMenu ShowMenu(int levelId, bool allowEditing)
    {
        var popup = Prefabs.LoadLevelMenu.Instantiate(GlobalCommons.Instance.StateFaderController.CurrentCanvas).Get<LoadLevelMenu>();
        popup.Init(levelId, allowEditing);
        return popup;
    }

    public void Init(int levelId, bool allowEditing)
    {
        AllowEditing = allowEditing;
        this.levelId = levelId;
        (ByText, LikeCountText) = (Owner.Find<Label>(nameof(ByText)), Owner.Find<Label>(nameof(LikeCountText)));
        ByText.Text = Phrase.Of("LoadingLevelInfo") + "...";
        statusPlace = (ByText.Box.AnchoredPosition, ByText.Box.Size);

        PlayButton = MenuFlow.Wire(Owner, nameof(PlayButton), PlayButtonClick);
        CancelButton = MenuFlow.Wire(Owner, nameof(CancelButton), CancelButtonClick);
        if (AllowEditing)
            EditButton = MenuFlow.Wire(Owner, nameof(EditButton), ProcessEditButtonClick);
        else
            Owner.Find(nameof(EditButton)).Destroy();

        ShowStage(Stage.Loading);
        new RequestWatcher(GamePlatform.Current.Levels.GetLevelAsync(levelId), LoadLevelCallback).WatchFor(this);
    }

    public void PlayButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        if (LoadedLevelInfo is null || level is null)
            return;

        LevelEditorController.LoadedCustomLevel = [.. level.Rows];
        LevelEditorController.LoadedCustomLevelTilesType = (TileMap.TilesType)level.Scenery;
        LevelEditorController.LoadedCustomLevelDamageMultiplier = level.DamageMultiplier;
        LevelEditorController.LoadedCustomLevelID = LoadedLevelInfo.id.ToString(CultureInfo.InvariantCulture);
        LevelEditorController.LoadedCustomLevelCreatorID = LoadedLevelInfo.user_id;
        GlobalCommons.Instance.gameplayMode = GlobalCommons.GameplayModes.CustomLevel;
        SoundManager.instance.FadeOutMusic();
        MenuFlow.GoTo(Scenes.Loading);
    }

    public void ProcessEditButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        if (level is null)
            return;

        if (LevelEditorController.TryOpenForEditing(level.Rows, (TileMap.TilesType)level.Scenery))
            MenuFlow.GoTo(Scenes.Editor);
        else
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage(Phrase.Of("LoadingCustomIncompatible"));
    }

    public void CancelButtonClick()
    {
        SoundManager.instance.PlayButtonClickSound();
        Owner.Destroy();
    }

    // A reply that cannot be read, or a level stored damaged, counts as a failed request; only a level that is whole and holds what
    // a later version may add asks for a newer game.
    private void LoadLevelCallback(Task<ExchangeReply> request)
    {
        var reply = request.Result;
        string? problem;
        if (reply.Status == ReplyStatus.NotFound)
        {
            ProcessFailure(Phrase.Of("LoadingCustomNoLevelForID"));
            return;
        }

        if (reply.Error is not null)
            problem = reply.Error;
        else if (!ExchangeJson.TryRead(reply.Body, out LoadedLevelInfo? info))
            problem = "the reply is not a level record";
        else if (SharedLevel.TryParse(info.data, out level, out problem, out var isFromNewerGame))
        {
            Present(info, level);
            return;
        }
        else if (isFromNewerGame)
        {
            ProcessFailure(Phrase.Of("LoadingCustomIncompatible"));
            return;
        }

        Log.Warning($"Shared level {levelId} could not be fetched: {problem}");
        ProcessFailure();
    }

    private void LoadLikesCountCallback(Task<ExchangeReply> request)
    {
        if (request.Result.Error is not null)
            ProcessFailure();
        else if (ExchangeJson.TryRead(request.Result.Body, out LikesCountResponse? likes))
            LikeCountText.Text = Invariant($"{likes.likescount} {LocalizationManager.Instance.GetLikesNumberEnding(likes.likescount)}");
    }

    private void ProcessFailure(string text = FailureText)
    {
        ByText.Text = text;
        ShowStage(Stage.Failed);
    }

    private void Present(LoadedLevelInfo info, SharedLevel content)
    {
        LoadedLevelInfo = info;
        ByText.Text = By;
        Write("LevelNameText", info.level_name);
        Write("NicknameText", info.nickname);
        Owner.Find<Image>("SceneryImage").Sprite = SceneryPictures[content.Scenery];

        var wasPlayed = Owner.Find("Successes").Active = info.play_count > 0;
        if (wasPlayed)
        {
            var percent = Math.Clamp(100L * info.win_count / info.play_count, 0, 100);
            Write("GameplayCountText", Invariant($"{Phrase.Of("CustomLevelWasPlayed")}{info.play_count}"));
            Write("SuccessfulPercentageText", Invariant($"{percent}{Phrase.Of("CustomLevelPercentSuccessful")}"));
        }
        else
        {
            var isOwn = info.user_id == GlobalCommons.Progress.PlayerID;
            Write("GameplayCountText", Phrase.Of(isOwn ? "OwnCustomLevelWasNeverPlayed" : "CustomLevelWasNeverPlayed"));
        }

        ShowStage(Stage.Loaded);
        new RequestWatcher(GamePlatform.Current.Levels.GetLikesCountAsync(info.id), LoadLikesCountCallback).WatchFor(this);
    }

    private void Write(string line, string text) => Owner.Find<Label>(line).Text = text;

    private void ShowStage(Stage stage)
    {
        Owner.ShowOnly(stage);
        (ByText.Box.AnchoredPosition, ByText.Box.Size) = stage == Stage.Loaded ? (Byline.AnchoredPosition, Byline.Size) : statusPlace;
        PlayButton.Owner.Active = stage == Stage.Loaded;
        EditButton?.Owner.Active = stage == Stage.Loaded;

        // Enter moves on: it plays a level that came, and takes away a failure, whose only button is Cancel. While the level is
        // still coming it waits, so that an Enter pressed again after the one that asked for the level does not take it back.
        Owner.TryGet<DialogKeys>()?.Confirm = stage switch { Stage.Loaded => PlayButton, Stage.Failed => CancelButton, _ => null };
    }

    private enum Stage
    {
        Loading,
        Loaded,
        Failed,
    }
}
