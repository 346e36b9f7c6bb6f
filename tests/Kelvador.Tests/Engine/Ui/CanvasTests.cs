/*
 * Checks canvas widgets from their layout to the picture drawn: anchoring, grids, labels, filled
 * images and allocation. Every test starts from a camera and a canvas 360 units high, which the
 * screen shows at two pixels a unit, with y pointing up. Some results are read straight from the
 * widgets; those about drawing need Run.Frame first, since Run.Picture holds what the last frame
 * drew.
 */
using Kelvador.Content.Kit;

namespace Kelvador.Tests.Engine;

public sealed class CanvasTests : BareRun
{
    private readonly SceneObject canvas;

    public CanvasTests() => canvas = Surfaces.CameraAndCanvas(360);

    [Fact]
    public void It_stays_upright_and_clickable_when_the_camera_moves_zooms_and_rolls()
    {
        // The area spans 10 to 110 units from the left and 310 to 350 from the bottom, which
        // doubled gives the corners (20, 620) and (220, 700) below.
        var corner = canvas.AddClickArea("Corner", 100, 40).Docked(Anchor.TopLeft, 10, -10);
        (Camera.Main.Position, Camera.Main.Owner.Rotation, Camera.Main.Size) = (new Vector2(40, -7), 30, 8);
        Run.Frame();

        AssertNear(new Vector2(20, 620), corner.Box!.ScreenArea.Min);
        AssertNear(new Vector2(220, 700), corner.Box.ScreenArea.Max);
        // Two pixels inside the left edge at 20 hit the control, and two pixels outside it hit
        // nothing.
        Assert.Same(corner, Interaction.ControlAt(new Vector2(22, 698))?.Owner);
        Assert.Null(Interaction.ControlAt(new Vector2(18, 698)));
    }

    [Fact]
    public void A_box_keeps_its_anchoring_through_a_change_of_parent_and_a_resize()
    {
        // The sheet has no parent yet when its corner is added, so the anchoring has to be worked
        // out again once it gets one.
        var sheet = Surfaces.NewBox("Sheet").Filling(10);
        var corner = sheet.AddBox("Corner").At(Anchor.TopRight, -5, -5);
        var holder = canvas.AddBox("Holder", 200, 100);
        sheet.SetParent(holder);
        // Filling the 200 x 100 holder less 10 on each side makes the sheet 180 x 80. Its top
        // right is (90, 40) from the middle, and the offset of -5 gives (85, 35).
        AssertNear(new Vector2(85, 35), corner.LocalPosition);

        holder.Sized(400, 200);
        AssertNear(new Vector2(380, 180), sheet.Box!.Size);
        AssertNear(new Vector2(185, 85), corner.LocalPosition);

        // Setting the position works back to the anchored one: the middle of the 380 x 180 sheet
        // lies (-190, -90) from its top right corner.
        corner.Position = canvas.Position;
        AssertNear(new Vector2(-190, -90), corner.Box!.AnchoredPosition);
    }

    [Fact]
    public void A_layout_runs_only_on_change()
    {
        // Two cells and a gap, 40 + 20 + 40, just fill the width of 100, so the third cell starts
        // a second row at (-30, -30).
        var grid = canvas.AddBox("Grid", 100, 100).With(new GridLayout { CellSize = new(40), Spacing = new(20) });
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddBox("Cell")).ToList();
        Step();
        AssertNear(new Vector2(-30, -30), cells[2].LocalPosition);

        // Moving a cell by hand does not count as a change, so the layout must not put it back.
        cells[2].LocalPosition = Vector2.Zero;
        Step();
        AssertNear(Vector2.Zero, cells[2].LocalPosition);

        // An inactive cell gives up its place: the other two form a single row, centred in height,
        // with the last cell on the right at (30, 0).
        cells[0].Active = false;
        Step();
        AssertNear(new Vector2(30, 0), cells[2].LocalPosition);
    }

    [Fact]
    public void A_label_wraps_then_shrinks_and_reports_what_still_does_not_fit()
    {
        // The line break in the text always holds, and the width of 80 also splits the first line.
        // Wrapping is enough here, so the size stays at 20 units, or 40 pixels.
        var label = canvas.AddText("Label", "heavy armour\nahead", 20, 80, 100).Get<Label>();
        Run.Frame();
        Assert.Equal(["heavy", "armour", "ahead"], Run.Picture.Texts.ToArray().Select(run => run.Text));
        Assert.Equal(40, label.SizeOnScreen, 0.01f);

        // A single word cannot wrap, so it is shrunk until it just fits the width of 80. The size
        // is up to date without a new frame.
        label.Text = "Ammunition";
        Assert.InRange(label.TextSize.X, 75, 80);
        Assert.False(label.Overflows || label.IsTooSmall);

        // Shrinking has a limit, and a word too long even then is reported as overflowing. Halving
        // the label's scale afterwards makes the text too small on the screen.
        label.Text = "Antidisestablishmentarianism";
        Assert.True(label.Overflows);
        label.Owner.Scaled(0.5f);
        Assert.True(label.IsTooSmall);
    }

    [Fact]
    public void Centred_lines_are_balanced_and_capitals_change_only_what_is_drawn()
    {
        // Three words would fit on the first line, as the left-aligned case shows; centred text is
        // split two and two instead.
        var label = canvas.AddText("Label", "tank tank tank tank", 20, 150, 100).Get<Label>();
        Assert.Equal(["tank tank", "tank tank"], DrawnLines());

        label.Alignment = Anchor.Left;
        Assert.Equal(["tank tank tank", "tank"], DrawnLines());

        (label.Text, label.Capitals) = ("Fire", true);
        Assert.Equal(["FIRE"], DrawnLines());
        Assert.Equal("Fire", label.Text);

        IEnumerable<string> DrawnLines()
        {
            Run.Frame();
            return Run.Picture.Texts.ToArray().Select(run => run.Text);
        }
    }

    [Theory]
    [InlineData(ImageFill.FromLeft, 0.3f, Skin.Panel)]
    [InlineData(ImageFill.FromBottom, 0.9f, Skin.Panel)]
    [InlineData(ImageFill.Clockwise, 0.625f, Skin.Dot)]
    public void A_filled_image_covers_its_share(ImageFill fill, float amount, string sprite)
    {
        var image = canvas.AddImage("Image", sprite, 360, 360).Get<Image>();
        (image.Fill, image.FillAmount) = (fill, amount);
        Run.Frame();

        // The area of each quad is half the cross product of its diagonals, which also holds when
        // two corners meet in a triangle. For a unit square, (1, 1) and (-1, 1) give 2 / 2 = 1.
        var covered = Run.Picture.Vertices.ToArray().Chunk(4)
            .Sum(quad => MathF.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2);
        // Vertices are in world units, where the image is as high and as wide as the camera's
        // view, twice its size. The clockwise case of 0.625 ends in the middle of a quarter, at
        // 2.5 of 4.
        Assert.Equal(amount, covered / MathF.Pow(2 * Camera.Main.Size, 2), 0.001f);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        canvas.AddBackdrop();
        var list = canvas.AddScrollList("List", 300, 200).Find("Content");
        for (var i = 0; i < 10; i++)
            list.AddButton("Row", "A row", 200);
        canvas.AddTextField("Field", "Name", 200).At(0, 150).Get<TextField>().BeginEditing();
        canvas.AddPager("Pager", 100, 100).At(250, 0).Find("Content").AddPanel("Page", 90, 90);
        canvas.AddBox("Lifted").Add(Canvas.Nested(1));
        Run.Input.MovePointer(Screen.Size / 2);
        // A first run before the measurement lets one-time work, such as growing buffers, happen
        // where it is not counted.
        Draw();

        Assert.Equal(0, Allocation.OfEveryRun(Draw));

        void Draw()
        {
            for (var i = 0; i < 70; i++)
                Run.Frame();
        }
    }

    /// <summary>
    /// Compares the distance between the points, so that rounding in the layout does not fail a
    /// test.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected} but found {actual}.");
}
