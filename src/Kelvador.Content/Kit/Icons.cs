/*
 * Holds sprite names as compile-time strings, which the kit's builders hand to Sprite.Named,
 * mostly through AddIcon, which fits the picture into a square and keeps its aspect. The compiler
 * can't check a path, so a misspelt one still builds. As constants they are copied into each
 * assembly that uses them, so a changed value needs those rebuilt too.
 */
namespace Kelvador.Content.Kit;

/// <summary>The names of the common icons: 48 units square, outlined, white unless a colour belongs to them.</summary>
public static class Icons
{
    public const string Back = "ui/icons/back";
    /// <summary>
    /// AddCheckBox uses this for both the child image and its toggle's OnSprite, and tints it
    /// green, which relies on white art.
    /// </summary>
    public const string Check = "ui/icons/check";
    public const string Clock = "ui/icons/clock";
    /// <summary>
    /// On a window's 46-unit close button this is drawn 46 * 0.58 = 26.68 units square.
    /// </summary>
    public const string Close = "ui/icons/close";
    public const string Cloud = "ui/icons/cloud";
    public const string Coin = "ui/icons/coin";
    public const string Controls = "ui/icons/controls";
    public const string Down = "ui/icons/down";
    public const string Forward = "ui/icons/forward";
    public const string Gear = "ui/icons/gear";
    public const string Gift = "ui/icons/gift";
    public const string Globe = "ui/icons/globe";
    public const string Heart = "ui/icons/heart";
    public const string Home = "ui/icons/home";
    public const string Info = "ui/icons/info";
    public const string Left = "ui/icons/left";
    public const string List = "ui/icons/list";
    public const string Lock = "ui/icons/lock";
    public const string Minus = "ui/icons/minus";
    public const string Pause = "ui/icons/pause";
    public const string Pencil = "ui/icons/pencil";
    public const string Play = "ui/icons/play";
    public const string Plus = "ui/icons/plus";
    public const string Question = "ui/icons/question";
    public const string Restart = "ui/icons/restart";
    public const string Right = "ui/icons/right";
    public const string Share = "ui/icons/share";
    public const string Star = "ui/icons/star";
    public const string Trash = "ui/icons/trash";
    public const string Trophy = "ui/icons/trophy";
    public const string Up = "ui/icons/up";
    public const string Upgrade = "ui/icons/upgrade";
    public const string Video = "ui/icons/video";
}
