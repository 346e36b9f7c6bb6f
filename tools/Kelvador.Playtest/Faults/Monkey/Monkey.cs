/*
 * Plays the game with random input, one weighted move at a time, with its choices drawn from the
 * random source it is given. The constructor spreads a table of moves into a flat list, and Move
 * picks from that list and then plays a few frames. Moves that aim at a control ask AControl,
 * which remembers how often each kind was clicked in each place. Keys and fingers can stay down
 * from one move to the next, so a caller ends with LetGo.
 */
namespace Kelvador.Playtest;

/// <summary>Works keys, fingers, wheel and focus at random. It leans to the controls that it has clicked least, to get about.</summary>
internal sealed class Monkey
{
    private const int Fingers = 3;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static readonly string[] Words =
        ["Ada", "Crossfire", "7", "12", "99999999999", "-1", " ", "\r", "\b\b\b\b", "../..", "é漢\"\\", "😀", "\ud83d", new('W', 300)];

    private readonly Driver game;
    private readonly Random dice;
    private readonly Dictionary<(string Place, string Control), int> clicks = [];
    private readonly Action[] moves;

    public Monkey(Driver game, Random dice)
    {
        (this.game, this.dice) = (game, dice);
        (int Weight, Action Move)[] odds =
        [
            (16, () => game.ClickAt(AControl())),
            (6, () => DoubleClick(AControl())),
            (3, () => ClickTogether(AControl(), AControl())),
            (2, () => ClickWithKey(AControl())),
            (5, () => game.ClickAt(Anywhere())),
            (2, () => DoubleClick(Anywhere())),
            (4, () => game.Drag(Anywhere(), Anywhere(), dice.Next(1, 20), dice.Next(Fingers))),
            (4, () => game.PutFinger(dice.Next(4) == 0 ? AControl() : Anywhere(), dice.Next(Fingers))),
            (4, () => game.LiftFinger(dice.Next(Fingers))),
            (6, () => game.Hold(dice.Pick(Keys))),
            (4, () => game.Release(dice.Pick(Keys))),
            (3, () => game.Tap(dice.Pick(Keys))),
            (2, LetGo),
            (2, () => game.Wheel(Anywhere(), dice.Next(-30, 30))),
            (2, () => game.Type(dice.Pick(Words))),
            (1, () => game.SetFocus(false)),
            (2, () => game.SetFocus(true)),
            (10, () => game.Step(dice.Next(40))),
        ];
        // Repeats each move by its weight, so that one even pick gives the odds: the weights add
        // up to 78, and a plain click on a control comes up 16 times in 78.
        moves = [.. odds.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    /// <summary>Does one thing and plays at least one frame.</summary>
    public void Move()
    {
        if (Scene.FindAll<TextField>().Exists(field => field.IsEditing) && dice.Next(2) == 0)
            game.Type(dice.Pick(Words));
        dice.Pick(moves)();
        // One to four frames, since the upper bound is exclusive. This keeps the game moving even
        // after a step of zero frames.
        game.Step(dice.Next(1, 5));
    }

    public void LetGo()
    {
        game.Release(Keys);
        for (var finger = 0; finger < Fingers; finger++)
            game.LiftFinger(finger);
        game.SetFocus(true);
    }

    // A little beyond the screen too: a held mouse button is followed outside the window.
    private Vector2 Anywhere() => (new Vector2(dice.NextSingle(), dice.NextSingle()) * 1.1f - new Vector2(0.05f)) * Screen.Size;

    private Vector2 AControl()
    {
        var place = Places.Here;
        // Rows of a list share a name and so count as one kind; a long list does not crowd out
        // single buttons.
        var kinds = Clickable.All().GroupBy(control => control.Name).ToArray();
        // MinBy takes the first of equals, so without the shuffle ties would go to the control
        // found first. It also makes kinds[0] a random kind.
        dice.Shuffle(kinds);

        // The pause button is all that a fight has, and a fight that is always paused tests little.
        if (kinds.Length == 0 || (Places.Popup is null && kinds.Any(kind => kind.Key == "PauseButton") && dice.Next(8) > 0))
            return Anywhere();

        var chosen = dice.Next(2) == 0 ? kinds[0] : kinds.MinBy(kind => clicks.GetValueOrDefault((place, kind.Key)))!;
        clicks[(place, chosen.Key)] = clicks.GetValueOrDefault((place, chosen.Key)) + 1;
        return dice.Pick([.. chosen]).Point;
    }

    private void DoubleClick(Vector2 point)
    {
        game.ClickAt(point);
        // Zero frames in 8 cases of 15, otherwise up to 14. The point is not looked up again, so
        // the second click may meet whatever the first one opened.
        game.Step(dice.Next(2) * dice.Next(15));
        game.ClickAt(point);
    }

    private void ClickTogether(Vector2 one, Vector2 other)
    {
        game.PutFinger(other, finger: 1);
        game.PutFinger(one);
        game.Step();
        game.LiftFinger(1);
        game.LiftFinger();
    }

    private void ClickWithKey(Vector2 point)
    {
        game.PutFinger(point);
        game.Step();
        game.LiftFinger();
        game.Tap(dice.Pick([Key.Escape, Key.Space]));
    }
}
