/*
 * Sets up the tutorial level's boards as objects in the world, each with its text, pictures and,
 * where needed, an arrow as children. Build places them one by one: NewSign makes a board with a
 * single text, while the bonus board comes from NewBoard and is filled by AddBonuses from a table.
 * Children are placed relative to the sign's own position, not to its drawn board. A sign whose
 * board is set off must therefore add the same offset to whatever belongs on the board.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using Kelvador.Game.Text;

namespace Kelvador.Content.Hud;

/// <summary>The boards that stand along the tutorial level, clear of its rooms, with arrows to what they speak of.</summary>
internal static class TutorialSigns
{
    /// <summary>The boards are drawn fifty art units to a world unit.</summary>
    private const float BoardScale = 1f / 50 / Sprite.WorldUnitsPerArtUnit;

    /// <summary>
    /// Measured from the centre of the board, in world units: the picture goes to the left and the
    /// text a little right of the middle.
    /// </summary>
    private const float PictureX = -3;
    private const float TextX = 1.05f;
    /// <summary>
    /// Heights of the two rows of boards. Signs add small corrections of their own, such as 0.1 -
    /// 2.3 = -2.2 for the coins.
    /// </summary>
    private const float AboveRooms = 8.7f;
    private const float BelowRooms = 0.1f;

    /// <summary>
    /// The order decides both the slot on the board and the number in the text object's name, so
    /// inserting an entry renumbers those after it.
    /// </summary>
    private static readonly (string Sprite, string Key)[] Bonuses =
    [
        ("health", "TutorialBonusRepairUnit"), ("freeze", "TutorialBonusFreeze"), ("double-damage", "TutorialBonusDoubleDamage"),
        ("ammo-shotgun", "TutorialBonusAmmo"), ("invisibility", "TutorialBonusCloak"), ("reveal-map", "TutorialBonusRevealMap"),
    ];

    public static void Build()
    {
        var blocks = NewSign("TutorialBlocksSprite", new(6.6f, BelowRooms + 0.2f), "TutorialBlocks");
        AddPicture(blocks, "hud/keys-fire", new(PictureX, 0), 1.9f);
        AddArrow(blocks, new(2.12f, 1.7f), 180);

        // The crate's and the barrel's signs follow their subjects, so their boards are set off from their own places.
        var crateBoard = new Vector2(-3.5f, -5.05f);
        var crate = NewSign("TutorialCrateSprite", Vector2.Zero, "TutorialBonusCrate", crateBoard);
        AddPicture(crate, "world/crate", crateBoard + new Vector2(PictureX, 0.35f), 0.85f);
        AddPicture(crate, "hud/key-shift", crateBoard + new Vector2(PictureX, -0.42f), 1.4f);
        // No board offset is added here: the arrow is placed from the sign's own position, which
        // follows the crate, and so stays beside the crate and not on the board.
        AddArrow(crate, new(-0.65f, -0.8f), 0);

        var coins = NewSign("TutorialCoins", new(27.4f, BelowRooms - 2.3f), "TutorialCoins");
        AddPicture(coins, "pickups/coin-gold", new(PictureX, 0.35f), 0.85f);
        AddPicture(coins, "hud/key-space", new(PictureX, -0.42f), 1.4f);

        AddBonuses(NewBoard("TutorialBonuses", new(18.7f, BelowRooms - 0.2f), "hud/sign-wide"));

        var barrelBoard = new Vector2(0.9f, -0.7f);
        var barrel = NewSign("TutorialBarrelSprite", Vector2.Zero, "TutorialBarrel", barrelBoard);
        AddPicture(barrel, "world/barrel", barrelBoard + new Vector2(PictureX, 0), 1.3f);
        AddArrow(barrel, new(-0.3f, 1.6f), 90);

        var spawner = NewSign("TutorialSpawnerSprite", new(32, AboveRooms), "TutorialSpawner");
        // Two pictures share the usual picture's place, moved apart to -3.35 and -2.4.
        AddPicture(spawner, "hud/key-auto-aim", new(PictureX - 0.35f, 0), 0.95f);
        AddPicture(spawner, "hud/mouse", new(PictureX + 0.6f, 0), 0.72f);
        AddArrow(spawner, new(7.24f, -3.1f), 0);
    }

    private static void AddBonuses(SceneObject board)
    {
        for (var index = 0; index < Bonuses.Length; index++)
        {
            // Fills rows of three from the top left, using whole-number division for the row.
            // Index 4 gives column 1 and row 1, so x = -3.55 + 2.15 = -1.4 and y = 0.48 - 0.96 =
            // -0.48.
            var place = new Vector2(-3.55f + index % 3 * 2.15f, 0.48f - index / 3 * 0.96f);
            AddPicture(board, $"pickups/{Bonuses[index].Sprite}", place, 0.9f);
            // Names count from 1, so index 4 becomes TutorialBonusesText5. Left alignment makes
            // the captions of a column start in line, whatever their length.
            AddText(board, $"TutorialBonusesText{index + 1}", Bonuses[index].Key, place + new Vector2(0.48f, 0), Anchor.Left);
        }
    }

    private static SceneObject NewSign(string name, Vector2 place, string key, Vector2 boardOffset = default)
    {
        var sign = NewBoard(name, place, "hud/sign");
        // Moves only the drawn board. The sign's position stays free to follow its subject, and
        // the text needs the offset added separately.
        sign.Get<SpriteRenderer>().Offset = boardOffset;
        AddText(sign, name + "Text", key, boardOffset + new Vector2(TextX, 0), Anchor.Center);
        return sign;
    }

    /// <summary>
    /// Boards sort at -2 and pictures at -1 within the same layer, so a picture is drawn over its
    /// board whatever the order of creation.
    /// </summary>
    private static SceneObject NewBoard(string name, Vector2 place, string sprite) => new SceneObject(name) { Position = place }
        .With(new SpriteRenderer
        {
            Sprite = Sprite.Named(sprite),
            Stretch = new Vector2(BoardScale),
            SortingLayer = SortingLayers.UpperHitEffects,
            SortingOrder = -2,
        });

    private static void AddText(SceneObject sign, string name, string key, Vector2 place, Vector2 alignment) =>
        new SceneObject(name, sign) { LocalPosition = place }
            .With(new WorldText { FontSize = 0.37f, Alignment = alignment }, new LocalizedText { LocalizationKey = key });

    /// <summary>
    /// Scales by width alone and keeps the proportions. A sprite 2 units wide that is asked for at
    /// 0.9 gets a stretch of 0.45 both ways.
    /// </summary>
    private static SceneObject AddPicture(SceneObject sign, string sprite, Vector2 place, float width)
    {
        var picture = Sprite.Named(sprite);
        return new SceneObject("Picture", sign) { LocalPosition = place }.With(new SpriteRenderer
        {
            Sprite = picture,
            Stretch = new Vector2(width / picture.WorldSize.X),
            SortingLayer = SortingLayers.UpperHitEffects,
            SortingOrder = -1,
        });
    }

    /// <summary>An arrow that points down, or is turned from there.</summary>
    private static void AddArrow(SceneObject sign, Vector2 place, float turn)
    {
        var arrow = AddPicture(sign, "hud/sign-arrow", place, 0.75f);
        // Replaces the name that AddPicture gave, so that the arrow can be told from the sign's
        // other pictures by the shared constant.
        arrow.Name = TutorialSign.ArrowName;
        // In degrees: 0 leaves the arrow pointing down, as for the crate, and 180 points it up, as
        // for the blocks.
        arrow.LocalRotation = turn;
    }
}
