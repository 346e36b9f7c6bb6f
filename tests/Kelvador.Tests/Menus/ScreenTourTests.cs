using Kelvador.Playtest;

namespace Kelvador.Tests.Menus;

/// <summary>Plays the scripts that picture the screens outside a level, and reads every label wherever they take a picture.</summary>
public class ScreenTourTests
{
    private static readonly string[] Subjects = ["editor", "menu", "message", "readme-menu", "reward", "service", "sharing", "shop"];

    public static TheoryData<string> Shots => [.. ShotScript.All.Select(shot => shot.Name).Where(IsOutsideLevels)];

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_text_fits_its_box_and_is_large_enough_to_read(string shot)
    {
        var reader = new Proofreader();
        ShotScript.All.Single(script => script.Name == shot).Run(reader);

        Assert.True(reader.LabelsRead > 0, "The script pictured no label.");
        Assert.True(reader.Faults.Count == 0, string.Join('\n', reader.Faults));
    }

    private static bool IsOutsideLevels(string shot) => Subjects.Any(subject => shot.StartsWith($"{subject}-", StringComparison.Ordinal));

    private sealed class Proofreader : Album
    {
        public int LabelsRead { get; private set; }

        public List<string> Faults { get; } = [];

        public override void Take(string? caption = null)
        {
            foreach (var label in Scene.FindAll<Label>().Where(label => label.Owner.IsActiveInScene))
            {
                LabelsRead++;
                if (label.Overflows || label.IsTooSmall)
                    Faults.Add($"{caption}: {label.Owner} {(label.Overflows ? "overflows" : "is too small")} with \"{label.Text}\"");
            }
        }
    }
}
