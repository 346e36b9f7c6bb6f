using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Lays out the publisher's other games as links to the store: those whose pictures had arrived when it started.</summary>
public sealed class OrvekMoreGames(Template iconPrefab, SceneObject scrollPanelParent) : Component
{
    public void OpenUrl(string url) => WebAddress.Open(url);

    /// <summary>Adds empty icons, for trying out the layout.</summary>
    public void CreateGameIcons(int length)
    {
        for (var i = 0; i < length; i++)
            AddIcon();
    }

    protected override void OnStart()
    {
        foreach (var game in OrvekInHouseAds.instance?.moregamesAdData ?? [])
        {
            if (game.sprite is null)
                continue;

            var icon = AddIcon();
            icon.FindAll<Image>()[0].Sprite = game.sprite;
            icon.FindAll<Button>()[0].Clicked += () => OrvekBridge.OpenStorePage(game.appId);
        }
    }

    private SceneObject AddIcon()
    {
        var icon = iconPrefab.Instantiate(scrollPanelParent);
        icon.LocalScale = Vector2.One;
        return icon;
    }
}
