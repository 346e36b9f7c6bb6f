using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Asks before coins are spent. The chosen callback runs once the dialog has faded out.</summary>
public sealed class PurchaseConfirmDialog : Component
{
    public required Sprite _inactiveButtonSprite { get; init; }
    public required Button _buttonConfirm { get; init; }
    public required Button _buttonCancel { get; init; }
    public required Label _textTitle { get; init; }
    public required Label _textDescription { get; init; }
    public required Label _textCost { get; init; }
    public required Image _imageWeaponIcon { get; init; }
    public required FadeUIEffect _fadeEffect { get; init; }
    public required ZoomUIEffect _zoomEffect { get; init; }

    /// <summary>The colour of a price that the wallet does not cover.</summary>
    public required Rgba TooDearColor { get; init; }

    public void Initialize(
        string title, string description, int itemCost, Sprite icon, Action? onPurchaseCallback, Action? onCancelCallback)
    {
        _textTitle.Text = title;
        _textDescription.Text = description;
        _textCost.ShowNumber(itemCost);
        _imageWeaponIcon.Sprite = icon;

        if (GlobalCommons.Progress.Money < itemCost)
        {
            _textCost.Color = TooDearColor;
            _buttonConfirm.Owner.Get<Image>().Sprite = _inactiveButtonSprite;
            _buttonConfirm.Clicked += SoundManager.instance.PlayNotAvailableSound;
        }
        else
        {
            _buttonConfirm.Clicked += () => OnDialogClose(onPurchaseCallback);
        }

        _buttonCancel.Clicked += () => OnDialogClose(onCancelCallback);
        _zoomEffect.ZoomIn();
        _fadeEffect.FadeIn();
    }

    // A second press during the fade replaces the first, so only one callback ever runs.
    private void OnDialogClose(Action? callback)
    {
        _zoomEffect.ZoomOut();
        _fadeEffect.FadeOut(callback + Owner.Destroy);
        SoundManager.instance.PlayButtonClickSound();
    }
}
