/*
 * Runs the screenshot scripts with a Proofreader in place of a picture album, so that each spot
 * where a script would take a picture becomes a check of the labels on screen. A second test
 * covers labels that show one of many texts, by putting each matching entry of the English text
 * file into the real label.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

/// <summary>Plays the scripts that picture the screens outside a level, and reads every label wherever they take a picture.</summary>
public class ScreenTourTests
{
    private static readonly string[] Subjects = ["editor", "menu", "message", "readme-menu", "reward", "service", "sharing", "shop"];

    /// <summary>
    /// The names come from the scripts themselves, so a new script with one of the subjects as its
    /// prefix is tested without a change here.
    /// </summary>
    public static TheoryData<string> Shots => [.. ShotScript.All.Select(shot => shot.Name).Where(IsOutsideLevels)];

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_text_fits_its_box_and_is_large_enough_to_read(string shot)
    {
        var reader = new Proofreader();
        ShotScript.All.Single(script => script.Name == shot).Run(reader);

        // Without this, a script that never reached a picture would pass with an empty list of
        // faults.
        Assert.True(reader.HasRead, "The script took no picture.");
        Assert.True(reader.Faults.Count == 0, string.Join('\n', reader.Faults));
    }

    [Theory]
    [InlineData(Scenes.Loading, "TipText", "^TankmanTipText")]
    [InlineData(Scenes.Achievements, "TitleText", @"^AchievementHeader\d")]
    [InlineData(Scenes.Achievements, "DescriptionText", "^AchievementDescr")]
    [InlineData(Scenes.Editor, "SelectedItemDescriptionText", "^EditorItemDescription")]
    [InlineData(Scenes.MainMenu, "MessageText", "^Message|^UnknownItems|^Editor(Complete|Starting|TooMany|Clear)")]
    public void A_label_that_shows_one_of_many_texts_has_room_for_each(string scene, string labelName, string keys)
    {
        using var game = Driver.Start(scene, new() { Progress = Players.After(3) });
        // The message label exists only while a message is open, so an empty one is shown first to
        // provide it.
        if (labelName == "MessageText")
            GlobalCommons.Instance.MessagesController.ShowSimpleMessage("");
        game.Step(2);
        var label = Scene.Find<Label>(labelName);
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(AssetFiles.ReadText("text/en.json"))!
            .Where(entry => Regex.IsMatch(entry.Key, keys)).Select(entry => entry.Value).ToList();

        // A pattern that matches no key would otherwise let the check below pass without testing a
        // text.
        Assert.NotEmpty(texts);
        Assert.All(texts, text =>
        {
            label.Text = text;
            Assert.False(label.Overflows || label.IsTooSmall);
        });
    }

    /// <summary>
    /// The hyphen is part of the match: "shop-x" counts as a shop picture, but "shopping-x" does
    /// not.
    /// </summary>
    private static bool IsOutsideLevels(string shot) => Subjects.Any(subject => shot.StartsWith($"{subject}-", StringComparison.Ordinal));

    private sealed class Proofreader : Album
    {
        public bool HasRead { get; private set; }

        public List<string> Faults { get; } = [];

        public override void Take(string? caption = null)
        {
            // Set before the loop, so a picture of a screen without labels still counts as read.
            HasRead = true;
            // Labels on inactive objects are left out, since they are not on the screen at that
            // moment.
            foreach (var label in Scene.FindAll<Label>().Where(label => label.Owner.IsActiveInScene))
            {
                if (label.Overflows || label.IsTooSmall)
                    Faults.Add($"{caption}: {label.Owner} {(label.Overflows ? "overflows" : "is too small")} with \"{label.Text}\"");
            }
        }
    }
}
