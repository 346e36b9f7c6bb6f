/*
 * Puts the renderer's different paths into one still. A mesh of turned sprites forms the ground,
 * and Card adds text, tanks, clipped pieces and an unreadable texture to the draw list itself. The
 * sandbox callback builds it all before the picture is taken, and nothing is animated, so no game
 * time has to run first.
 */
namespace Kelvador.Playtest;

/// <summary>A test card: one of everything that the renderer draws.</summary>
internal static class RendererShots
{
    [Shot]
    public static void TestCard(Album album)
    {
        using var game = Driver.StartSandbox(() =>
        {
            Camera.Main.Background = Rgba.Hex(0x39506b);
            var ground = new SceneObject("Ground") { Position = new Vector2(-8, -4) }.Add<QuadMesh>();
            // The index is also the number of quarter turns, so sprites 4 to 7 should look like 0
            // to 3.
            for (var i = 0; i < 8; i++)
                ground.Add(Sprite.Named("units/turret-base"), Area.Around(new Vector2(i, 0), Vector2.One), Rgba.White, quarterTurns: i);
            new SceneObject("Card").Add<Card>();
        });
        album.Take();
    }

    private sealed class Card : Visual
    {
        private const string Sample = "Kelvador 0123456789 ÄÑß Танк, jumping quickly!";
        /// <summary>
        /// Takes the screen as ten world units high, so 36 pixels become 360 / Screen.Height units.
        /// </summary>
        private const float UnitsPerPixel = 10f / Screen.Height;

        /// <summary>
        /// Announces 64 by 64 pixels, but its three bytes are not an image, so the card shows what
        /// becomes of a texture that cannot be decoded.
        /// </summary>
        private static readonly Texture Broken = new(64, 64, () => new MemoryStream([1, 2, 3]));

        protected override void Draw(DrawList list)
        {
            var y = 4.7f;
            // Every size is drawn twice, plain at y and outlined 1.2 sizes lower. The next pair
            // starts 2.9 sizes down, which leaves 1.7 below the outlined line.
            foreach (var size in (int[])[10, 12, 14, 18, 24, 36, 52])
            {
                AddText(list, Sample, Matrix3x2.CreateTranslation(-8.6f, y), size, outlined: false);
                AddText(list, Sample, Matrix3x2.CreateTranslation(-8.6f, y - 1.2f * size * UnitsPerPixel), size, outlined: true);
                y -= 2.9f * size * UnitsPerPixel;
            }

            AddText(list, "FIGHT!", Matrix3x2.CreateRotation(0.2f) * Matrix3x2.CreateTranslation(2, -4.5f), 130, outlined: true);
            // x is a tank's left edge and moves on by the old side before that shrinks, so the
            // tanks touch: 3 wide at 0, 1.8 at 3, 1.08 at 4.8, 0.648 at 5.88. Those narrower than
            // 1 glow.
            for (var (x, side) = (0f, 3f); side > 0.1f; x += side, side *= 0.6f)
                AddTank(list, new Vector2(x + side / 2, 3.3f), side, Rgba.White.Pack(glow: side < 1 ? 1 : 0));

            // Holds for what is added until it is set back to null, so the last sprite, which
            // spans the whole view, is not cut.
            list.Clip = new Area(new Vector2(100, 140), new Vector2(300, 200));
            AddTank(list, new Vector2(-7, -2.6f), 2, Rgba.White.Pack());
            AddText(list, "Clipped at 300 pixels", Matrix3x2.CreateTranslation(-6, -2.7f), 24, outlined: true);
            list.Clip = null;
            list.AddSprite(Sprite.Of("broken", Broken), list.View, Matrix3x2.Identity, Rgba.White.Pack());
        }

        private static void AddTank(DrawList list, Vector2 center, float side, uint color) =>
            list.AddSprite(Sprite.Named("units/player-hull-1"), Area.Around(center, new Vector2(side)), Matrix3x2.Identity, color);

        private static void AddText(DrawList list, string text, Matrix3x2 place, float pixels, bool outlined)
        {
            var size = pixels * UnitsPerPixel;
            var color = outlined ? Rgba.Hex(0xffd24a) : Rgba.White;
            // The outline is a twelfth of the text size, 3 pixels at 36, and 0 for plain text.
            list.AddText(new TextRun(text, place, size, Bold: outlined, color, Rgba.Black, outlined ? size / 12 : 0));
        }
    }
}
