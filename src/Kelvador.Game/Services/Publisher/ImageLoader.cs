/*
 * Reports loading progress on a bar and keeps a close button on screen while the menu ad's object
 * exists. loadImageForMenuAd may start a download, whose transfer is kept in www2 for OnFrame to
 * poll; a scene load in AsyncOperationObj takes precedence. OnFrame also creates the button's
 * canvas when it is missing and destroys it once the ad is gone. A click on the button destroys
 * the ad and disables the component.
 */
using System.Globalization;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>An older part of the publisher's kit: a progress bar for a scene load or a menu ad, and a close button for that ad.</summary>
public sealed class ImageLoader : Component
{
    // A scene load stops short of 1 until the scene is switched to.
    private const float SceneProgressFactor = 1.15f;
    private const int CloseButtonSide = Screen.Width / 15;
    private const int CloseButtonInset = Screen.Width / 12;
    private const int CloseButtonTop = 10;

    private static readonly Singleton<ImageLoader> Registered = new();

    private Vector2 progressBarLocalScale;
    private WebTransfer? www2;
    private bool isShowingMenuAd;
    private SceneObject? closeButtonCanvas;

    public static ImageLoader? mee => Registered.Value;

    public SceneObject? menuImg { private get; init; }

    /// <summary>The close button's picture.</summary>
    public Sprite? closeBtn { get; init; }

    public bool closeButtonIsLeftSide { get; init; }
    public int menuLevelLoadTime { get; init; } = 1;
    public SceneObject? ProgressBar { get; init; }
    public required Image fillBar { get; init; }
    public required WorldText ProgressStatus { get; init; }

    /// <summary>The scene load to show, which comes before any download.</summary>
    public IProgressSource? AsyncOperationObj { get; set; }

    /// <summary>Downloads the menu ad if the value says 1.</summary>
    public void loadImageForMenuAd(string menuAdVal, string imageToLoad)
    {
        // Text that is null or not a number counts as no ad, just like any number but 1.
        // Surrounding spaces and leading zeros are accepted, so " 01" still asks for one.
        if (!int.TryParse(menuAdVal, CultureInfo.InvariantCulture, out var wanted) || wanted != 1)
        {
            Log.Info("No menu ad is wanted.");
            if (menuLevelLoadTime != 0)
                After(Wait.Seconds(menuLevelLoadTime), loadmenusomedelay);
        }
        else if (imageToLoad.Length > 2)
        {
            Run(Download(imageToLoad));
        }
    }

    public void menuClickFun()
    {
        menuImg?.Destroy();
        Enabled = false;
    }

    /// <summary>Does nothing: the ad cannot be dragged.</summary>
    public void MovementControl(Vector2 position)
    {
    }

    protected override void OnAttach() => progressBarLocalScale = ProgressBar?.LocalScale ?? default;

    protected override void OnStart()
    {
        // Registration waits for the start, so mee does not give this component before then.
        Registered.Value = this;
        if (closeBtn is not null)
            return;

        Log.Warning("Hello...Pls add Close button image to the CloseBtn style in ImageLoader");
        GamePlatform.Current.Device.ShowMessage("Check: Close Button In ImageLoader.");
    }

    protected override void OnFrame()
    {
        // Progress is polled, not pushed. A scene load is scaled by its factor, while a download
        // already runs up to 1 and is shown as it is.
        if (AsyncOperationObj is { } load)
            ShowProgress(load.Progress, SceneProgressFactor);
        else if (isShowingMenuAd && www2 is not null)
            ShowProgress(www2.Progress, 1);

        // The canvas is a separate object from the ad, so it has to be removed here when the ad
        // disappears by any route, not only by a click.
        if (!menuImg.Exists())
            closeButtonCanvas?.Destroy();
        else if (!closeButtonCanvas.Exists())
            closeButtonCanvas = AddCloseButton();
    }

    protected override void OnDeactivated() => closeButtonCanvas?.Destroy();

    // The menu loads by itself, so there is nothing to do after the delay.
    private static void loadmenusomedelay()
    {
    }

    private void ShowProgress(float progress, float factor)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"---- loading progres status::{progress}"));
        // A scene load at 0.5 shows as 0.575, written as 57% because the cast drops the fraction.
        // One at 0.9 gives 1.035, which the clamp holds at 100%.
        var progressScaleValue = Math.Clamp(progress * factor, 0, 1);
        fillBar.FillAmount = progressBarLocalScale.X = progressScaleValue;
        ProgressStatus.Text = $"{(int)(progressScaleValue * 100)}%";
    }

    private IEnumerable<Wait> Download(string address)
    {
        isShowingMenuAd = true;
        // The local variable keeps hold of this transfer across the wait, even if a later call
        // puts another one in www2.
        var download = www2 = GamePlatform.Current.Web.Get(address);
        yield return download.End;
        if (download.Error is not null)
            Log.Info($"The menu ad did not load from {PublisherReply.Excerpt(address)}");
    }

    private SceneObject AddCloseButton()
    {
        var canvas = new SceneObject("MenuAdCanvas").With(new Canvas(Screen.Height) { SortingLayer = SortingLayers.Overlay });
        var button = new SceneObject("MenuAdCloseButton", canvas).With(new Image { Sprite = closeBtn });
        // This is the button's left edge on either side. For a screen 1920 wide the side is 128
        // and the inset 160, so a right-hand button spans 1760 to 1888.
        var left = closeButtonIsLeftSide ? CloseButtonInset : Screen.Width - CloseButtonInset;
        var size = new Vector2(CloseButtonSide);
        // Pin is given the button's centre, hence the half sizes. Y is negative below the top:
        // with a side of 128 the centre lies at -74, leaving 10 above the button.
        button.Box!.Pin(Anchor.TopLeft, new Vector2(left + size.X / 2, -CloseButtonTop - size.Y / 2), size);
        button.Add<Button>().Clicked += menuClickFun;
        return canvas;
    }
}
