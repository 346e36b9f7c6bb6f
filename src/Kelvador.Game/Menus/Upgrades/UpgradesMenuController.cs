/*
 * Runs the shop scene on top of Progress, which holds the money and the levels. OnStart builds the
 * screen, and OnFrame keeps the particles, the prize timer and the coin counter moving. A press on
 * an item goes to OfferUpgrade, which opens a confirm dialog; confirming leads to Buy, which takes
 * the coins and raises the level, and then to ShowPurchase, which redraws the cards. Cards and
 * counter do not watch Progress, so UpdateUpgradeButtons has to follow a change of money or
 * levels.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Services;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Menus;

/// <summary>The shop between levels: coins buy weapons, speed and armour here, and the free prize and the video offer wait here.</summary>
public sealed class UpgradesMenuController : Component
{
    private const float PressedScale = 0.9f;

    private static readonly Rgba DisabledColor = new(0.8f, 0.83f, 0.9f);

    private readonly List<Button> allUpgradeButtons = [];
    /// <summary>
    /// Null until SetupProperties has run, as is the wallet display, so that method comes first in
    /// OnStart.
    /// </summary>
    private EffectsSpawner _effectsSpawner = null!;
    private WalletDisplay wallet = null!;
    /// <summary>
    /// Stays null while the prize is locked, and OnFrame then has no countdown to update.
    /// </summary>
    private PrizeTimer? _prizeTimer;

    /// <summary>Raised when an upgrade has been paid for.</summary>
    public event Action? Purchased;

    public required IReadOnlyDictionary<WeaponTypes, Sprite> _weaponIconSprites { get; init; }
    public required (Sprite Armor, Sprite Speed) _tankIconSprites { get; init; }
    public required Sprite _lockedButtonSprite { get; init; }
    public required Button _btnAchievement { get; init; }
    public required Label _textCurrentCoins { get; init; }
    public required Button _buttonPlay { get; init; }
    public required Button _buttonBack { get; init; }
    public required Button _buttonShowAd { get; init; }
    public required Button _buttonPrize { get; init; }
    public required Button _buttonUpgradeSpeed { get; init; }
    public required Button _buttonUpgradeTank { get; init; }
    public required SceneObject _weaponContainer { get; init; }
    public required ShopDeveloperButtons DeveloperButtons { get; init; }
    public required ShopHints Hints { get; init; }
    public bool _isDebug { get; set; }

    private static SoundManager Sound => SoundManager.instance;

    public void ConfirmWeaponItemPurchase(Button item)
    {
        PerfomrWeaponItemUpgrade(item);
        ShowPurchase(item);
    }

    public void ConfirmTankStatUpgrade(Button button)
    {
        // Any button other than the speed button counts as armour here.
        Buy(button, button == _buttonUpgradeSpeed ? Progress.UpgradeTankSpeed : Progress.UpgradeTankArmor);
        ShowPurchase(button);
    }

    /// <summary>
    /// Redraws each listed item and not just the one bought, because coins spent on one can put
    /// another out of reach.
    /// </summary>
    public void UpdateUpgradeButtons()
    {
        wallet.Wallet = Progress.Money;
        foreach (var item in allUpgradeButtons)
            UpdateUpgradeButton(item);
    }

    public void UpdateUpgradeButton(Button item) => item.Owner.Get<ShopCard>().Show(TrackOf(item), Progress.Money);

    /// <summary>
    /// The order matters. SetupProperties makes the spawner and the wallet display used later,
    /// SetupWeapons makes the item that the weapon hint finds by name, and the armour hint comes
    /// last because it gives way to either of the others.
    /// </summary>
    protected override void OnStart()
    {
        SetupProperties();
        SetupGUIs();
        AdImplementation.Instance.InitializeAd();
        DisplayReview();
        SetupWeapons();

        // Before the items are shown, because this hint may top the wallet up.
        Hints.ProcessUpgradeMachinegunTutorial();
        UpdateUpgradeButtons();
        Hints.ProcessPrizeTutorial(_buttonPrize);
        Hints.ProcessArmorTutorial(OnArmorHintClicked);
        MenuFlow.AskForAds();
    }

    protected override void OnFrame()
    {
        _effectsSpawner.Update();
        _prizeTimer?.UpdatePrizeTimerText();
        wallet.Update();
    }

    private static UpgradeTrack TrackOf(Button item) => ShopCatalog.TrackOf(item.Owner.Name);

    private static void LockedButtonClick() => Sound.PlayNotAvailableSound();

    private static void DisplayReview()
    {
        if (!HeadReviewManager.Instance.IsReviewReady)
            return;

        HeadReviewManager.Instance.ShowReview();
        Progress.RatedGame = true;
    }

    private static void OnAchievementClicked()
    {
        Sound.PlayButtonClickSound();
        MenuFlow.GoTo(Scenes.Achievements);
    }

    private void SetupProperties()
    {
        _effectsSpawner = new EffectsSpawner(EffectsSpawner.EffectsSpawnerPreset.UpgradesShop, TileMap.TilesType.SummerTiles);
        wallet = new WalletDisplay(_textCurrentCoins, Progress.Money);
        Sound.ToggleMusic(SoundManager.MusicType.MenusMusic);
    }

    private void SetupGUIs()
    {
        _buttonPlay.Clicked += OnPlayClicked;
        _buttonBack.Clicked += OnBackClicked;
        _btnAchievement.Clicked += OnAchievementClicked;
        AddItem(_buttonUpgradeSpeed, UpgradeTankButtonClick);
        AddItem(_buttonUpgradeTank, UpgradeTankButtonClick);

        // The level cheats reload this same scene, so that cards and hints are built anew from the
        // changed progress.
        if (_isDebug)
            DeveloperButtons.Wire(UpdateUpgradeButtons, () => Leave(Scenes.Upgrades));
        else
            DeveloperButtons.Remove();

        SetupPrizeButton();
        // Asked once per visit, so the button keeps its handler and look until the scene is opened
        // again.
        var canOfferVideo = GlobalCommons.Instance.AdsProcessor.CanShowRewardedAd();
        _buttonShowAd.Clicked += canOfferVideo ? OnShowAdClicked : LockedButtonClick;
        if (!canOfferVideo)
        {
            _buttonShowAd.Owner.Get<Image>().Sprite = _lockedButtonSprite;
            _buttonShowAd.Owner.FindAll<PaintedWidget>().ForEach(part => part.Color = DisabledColor);
        }
    }

    private void SetupPrizeButton()
    {
        var face = _buttonPrize.Owner.Get<Image>();
        var timerText = _buttonPrize.Owner.Find<Label>("PrizeTimeLeftText");
        _buttonPrize.Owner.Find("Padlock").Active = !Progress.IsPrizeUnlocked;
        if (Progress.IsPrizeUnlocked)
        {
            _buttonPrize.Clicked += OnPrizeClicked;
            _prizeTimer = new PrizeTimer(face, timerText, _lockedButtonSprite, DisabledColor);
            _prizeTimer.UpdatePrizeTimerText();
        }
        else
        {
            face.Sprite = _lockedButtonSprite;
            _buttonPrize.Clicked += LockedButtonClick;
            timerText.Owner.Destroy();
        }
    }

    private void SetupWeapons()
    {
        foreach (var weapon in ShopCatalog.WeaponsOnSale)
        {
            var item = Prefabs.UpgradeWeaponItem.Instantiate(_weaponContainer);
            // The name has to be in place before AddItem, because the title, the icon and the
            // upgrade track are looked up by it.
            item.Name = ShopCatalog.upgradeWeaponButtonNames[(int)weapon];
            AddItem(item.Get<Button>(), UpgradeWeaponButtonClick);
        }
    }

    private void AddItem(Button item, Action<Button> onPress)
    {
        // The description is left out because it can change once a weapon is owned; OfferUpgrade
        // fetches it afresh for each dialog.
        var (title, _, icon) = GetItemDescription(item);
        item.Owner.Get<ShopCard>().Dress(title, icon);
        item.Clicked += () => onPress(item);
        allUpgradeButtons.Add(item);
    }

    private (string Title, string Description, Sprite Icon) GetItemDescription(Button item)
    {
        var (title, description) = ShopCatalog.TextsOf(item.Owner.Name, owned: TrackOf(item).Level > 0);
        // The tank buttons are matched first, since WeaponIndexOf gives -1 for them and that
        // stands for no weapon.
        var icon = item == _buttonUpgradeSpeed ? _tankIconSprites.Speed
            : item == _buttonUpgradeTank ? _tankIconSprites.Armor
            : _weaponIconSprites[(WeaponTypes)ShopCatalog.WeaponIndexOf(item.Owner.Name)];
        return (title, description, icon);
    }

    private void UpgradeWeaponButtonClick(Button item)
    {
        // Ends the weapon hint even if the item is at its top level and no dialog opens.
        Hints.OnWeaponPressed(item);
        OfferUpgrade(item, ConfirmWeaponItemPurchase);
    }

    private void UpgradeTankButtonClick(Button button) => OfferUpgrade(button, ConfirmTankStatUpgrade);

    private void OnArmorHintClicked()
    {
        UpdateUpgradeButtons();
        UpgradeTankButtonClick(_buttonUpgradeTank);
    }

    /// <summary>
    /// Turns down only an item at its top level. One that is too dear still gets its dialog, where
    /// the confirm button just plays the refusal sound.
    /// </summary>
    private void OfferUpgrade(Button item, Action<Button> purchase)
    {
        var track = TrackOf(item);
        if (track.IsAtTop)
        {
            LockedButtonClick();
            return;
        }

        Sound.PlayButtonClickSound();
        var (title, description, icon) = GetItemDescription(item);
        Prefabs.PurchaseConfirmDialog.Instantiate(Scene.Find("Canvas")).Get<PurchaseConfirmDialog>()
            .Initialize(title, description, track.Price, icon, OnConfirmed, Hints.OnCloseDialog);

        void OnConfirmed()
        {
            Hints.OnCloseDialog();
            purchase(item);
        }
    }

    private void PerfomrWeaponItemUpgrade(Button item)
    {
        // Only the step from one weapon to two sets the flag. Upgrading a weapon already owned, or
        // a purchase that Buy refuses, leaves the count as it was.
        var ownedBefore = Progress.AvailableWeaponsCount;
        Buy(item, () => Progress.UpgradeWeapon(ShopCatalog.WeaponIndexOf(item.Owner.Name)));
        if (ownedBefore == 1 && Progress.AvailableWeaponsCount == 2)
            Progress.WeaponsTutorialPending = true;
    }

    private void Buy(Button item, Action raiseLevel)
    {
        // Price and money are read again, because the dialog has been open in between. With prices
        // 100, 250 and 600, level 1 and 300 coins, this takes 250 and leaves 50; with 200 coins
        // nothing happens.
        var track = TrackOf(item);
        if (!track.CanBeBoughtWith(Progress.Money))
            return;

        Progress.DecreaseMoney(track.Price);
        raiseLevel();
        // Raised last, so that listeners find the coins already taken and the level raised.
        Purchased?.Invoke();
    }

    private void ShowPurchase(Button item)
    {
        _effectsSpawner.SpawnPurchaseEffect(item.Position);
        UpdateUpgradeButtons();
    }

    private void OnPrizeClicked()
    {
        if (!PrizeTimer.IsPrizeDue)
        {
            LockedButtonClick();
            return;
        }

        Hints.OnPrizeTaken(_buttonPrize);
        // Starts from the end of the tween, so the button jumps to its pressed size and grows
        // back.
        _buttonPrize.Owner.TweenScale(PressedScale, MenuFlow.PressSeconds).Seek(MenuFlow.PressSeconds).PlayBackwards();
        Leave(Scenes.Prize);
    }

    private void OnShowAdClicked()
    {
        AnalyticsInitialization.Instance?.LogEvent("Display Reward Ad at Upgrade scene");
        Sound.PlayButtonClickSound();
        var reward = PlayRewardedAdSceneController.SetNextRewardValue(PlayRewardedAdSceneController.RewadResetLocation.Upgrades);
        // This way out does not pass through OnSceneToChange or Leave, so the save and the
        // particle stop are handed over to run beforehand.
        RewardScenes.OfferVideo(reward, beforeLeaving: () =>
        {
            GlobalCommons.Instance.SaveGame();
            _effectsSpawner.DisableAllParticles();
        });
    }

    private void OnPlayClicked() => OnSceneToChange(_buttonPlay, Scenes.LevelSelection);

    private void OnBackClicked() => OnSceneToChange(_buttonBack, Scenes.MainMenu);

    private void OnSceneToChange(Button button, string scene)
    {
        GlobalCommons.Instance.SaveGame();
        button.Owner.TweenScale(PressedScale, MenuFlow.PressSeconds);
        Leave(scene);
    }

    /// <summary>
    /// Does not save; OnSceneToChange does so before it calls this.
    /// </summary>
    private void Leave(string scene)
    {
        Sound.PlayButtonClickSound();
        _effectsSpawner.DisableAllParticles();
        MenuFlow.GoTo(scene);
    }
}
