/*
 * Runs the cloud menu as a small state machine around PGPSaveManager, which works asynchronously
 * and raises no event. Starting an operation sets currentOperation and a timestamp. OnFrame then
 * polls OperationInProgress, covers the menu while it is true, and hands the finished operation to
 * Conclude. Button clicks are ignored unless the state is None, so operations do not overlap from
 * here. OnStart begins with a read that fills the cloud column.
 */
using System.Globalization;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Text;
using static Kelvador.Game.Services.ICloudConfirmationController;

namespace Kelvador.Game.Services;

/// <summary>The cloud menu: it sets the local progress beside the cloud copy, and copies either over the other.</summary>
public sealed class PGPCloudMenuController : Component
{
    public const float OPERATION_TIMEOUT = 15;

    /// <summary>
    /// Four or more M's give the full month name in .NET, and the invariant culture used with it
    /// keeps that name in English.
    /// </summary>
    private const string DateFormat = "yyyy MMMMM dd";

    private PGPSaveManager pgpSaveManager = null!;
    private SceneObject waitCover = null!;
    private double operationTimestamp;

    public enum OperationType
    {
        InitialLoad = 0,
        Load = 1,
        Save = 2,
        None = 3,
    }

    public OperationType currentOperation { get; private set; } = OperationType.None;

    /// <summary>The cloud copy on show.</summary>
    public SavegameData? sdata { get; private set; }

    private static GlobalCommons Hub => GlobalCommons.Instance;

    private bool IsIdle => currentOperation == OperationType.None;

    public void RestoreButtonClick()
    {
        if (IsIdle)
            ShowConfirmationWindow(ConfirmationType.LoadConfirmation);
    }

    public void SaveButtonClick()
    {
        if (IsIdle)
            ShowConfirmationWindow(ConfirmationType.SaveConfirmation);
    }

    public void OKButtonClick()
    {
        if (!IsIdle)
            return;

        SoundManager.instance.PlayButtonClickSound();
        Hub.SaveGame();
        Owner.Destroy();
    }

    public void ShowConfirmationWindow(ConfirmationType type)
    {
        SoundManager.instance.PlayButtonClickSound();
        Prefabs.ICloudLoadConfirmation.Instantiate(Scene.Find("Canvas")).Get<ICloudConfirmationController>().Initialize(type, this);
    }

    /// <summary>
    /// Called by the confirmation window after a yes. The manager's return values are ignored,
    /// because they say nothing about the outcome; OnFrame finds that out by polling.
    /// </summary>
    public void ProcessConfirmation(ConfirmationType type)
    {
        operationTimestamp = Clock.Fixed;
        if (type == ConfirmationType.LoadConfirmation)
        {
            currentOperation = OperationType.Load;
            pgpSaveManager.LoadGame();
        }
        else if (type == ConfirmationType.SaveConfirmation)
        {
            currentOperation = OperationType.Save;
            pgpSaveManager.SaveGame();
        }
    }

    protected override void OnStart()
    {
        // Without this manager and active game services no operation could run, so the menu
        // removes itself before wiring buttons or starting a read.
        if (Hub.SaveManager is not PGPSaveManager manager || !GamePlatform.Current.GameServices.IsActive)
        {
            Owner.Destroy();
            return;
        }

        pgpSaveManager = manager;
        waitCover = Owner.Find("WaitCover");
        Owner.Find<Label>("HeaderText").Text = Phrase.Of("CloudMenuHeader");
        Owner.Find<Button>("OKButton").Clicked += OKButtonClick;
        Owner.Find<Button>("RestoreButton").Clicked += RestoreButtonClick;
        Owner.Find<Button>("SaveButton").Clicked += SaveButtonClick;
        ShowColumn("Local", (Hub.globalGameStats.Money, Clock.Calendar, Hub.globalGameStats.LevelsCompleted));

        // The state must leave None here, or OnFrame would treat the menu as idle and never pass
        // the first read to Conclude.
        currentOperation = OperationType.InitialLoad;
        operationTimestamp = Clock.Fixed;
        manager.GetCloudSaveData();
    }

    protected override void OnFrame()
    {
        if (IsIdle)
        {
            waitCover.Active = false;
        }
        else if (pgpSaveManager.OperationInProgress)
        {
            waitCover.Active = true;
            // Only the menu gives up here: the transfer runs on GlobalCommons and is not
            // cancelled. A wait of exactly 15 still counts as in time.
            if (Clock.Since(operationTimestamp) > OPERATION_TIMEOUT)
                CloseWith("MessageCloudSaveTimeout");
        }
        else
        {
            // Runs once per operation, as the state returns to None straight afterwards. The cover
            // is lifted by the idle branch on a later frame.
            Conclude(currentOperation);
            currentOperation = OperationType.None;
        }
    }

    private static void Tell(string key) => Hub.MessagesController.ShowSimpleMessage(Phrase.Of(key), 1);

    private void Conclude(OperationType operation)
    {
        switch (operation)
        {
            case OperationType.InitialLoad:
                sdata = pgpSaveManager.loadedSaveData;
                ShowColumn("iCloud", sdata is null ? null : (sdata.Money, sdata.SaveTime, sdata.LevelsCompleted));
                break;
            // The guard does the restoring itself: ProceedWithGameLoad is called only when a copy
            // was read, and a false answer falls through to the failure case below. LoadGame
            // clears the previous copy first, so an earlier read cannot pass for this one.
            case OperationType.Load when pgpSaveManager.loadedSaveData is { } copy && Hub.ProceedWithGameLoad(copy, cloudLoading: true):
                CloseWith("MessageCloudLoadSuccess");
                // Saves the game again once the cloud copy has been taken over, so the local save
                // follows the restored progress.
                Hub.SaveGame();
                break;
            case OperationType.Load:
                Tell("MessageCloudLoadFailed");
                break;
            case OperationType.Save when pgpSaveManager.saveSuccessful:
                CloseWith("MessageCloudSaveSuccess");
                break;
            case OperationType.Save:
                Tell("MessageCloudSaveFailed");
                break;
        }
    }

    /// <summary>
    /// The column name is the prefix of three label names, as in "LocalCoinsText", so renaming a
    /// label in the scene breaks the lookup. A null progress puts the "not available" phrase in all
    /// three; 12 levels completed out of 40 reads "12/40".
    /// </summary>
    private void ShowColumn(string column, (int Coins, DateTime Date, int Levels)? progress)
    {
        var absent = Phrase.Of("CloudNotAvailebleTxt");
        Owner.Find<Label>(column + "CoinsText").Text = progress?.Coins.ToString(CultureInfo.InvariantCulture) ?? absent;
        Owner.Find<Label>(column + "DateText").Text = progress?.Date.ToString(DateFormat, CultureInfo.InvariantCulture) ?? absent;
        Owner.Find<Label>(column + "LevelsCompletedText").Text =
            progress is { Levels: var levels } ? $"{levels}/{Hub.levelsContainer.LevelsCount}" : absent;
    }

    private void CloseWith(string messageKey)
    {
        Tell(messageKey);
        Owner.Destroy();
    }
}
