/*
 * Runs the level walker over ids 3 to 5 against a scripted exchange and compares the report file
 * it leaves. The exchange answers id 4 with Down, id 5 with a body that holds nothing but an id,
 * and other ids with a record, so one run meets all three outcomes.
 */
using Kelvador.Game.Editor;
using Kelvador.Playtest;
using Kelvador.Sharing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Tests.Editor;

public sealed class WalkerTests
{
    [Theory]
    [InlineData("secret", "Level marked inappropriate")]
    [InlineData(null, "Level could not be marked: Forbidden")]
    public void The_report_has_a_line_for_each_level_and_tells_whether_marking_worked(string? token, string marking)
    {
        // Mark accepts the token "secret" alone; with null the reply is a Forbidden failure, and
        // that status name ends the report's marking line.
        var exchange = new ScriptedExchange
        {
            Level = id => id switch { 4 => Down, 5 => Body("""{"id":5}"""), _ => Record(LevelOf(id)) },
            Mark = offered => offered == "secret" ? Body("{}") : Task.FromResult(ExchangeReply.Failure(ReplyStatus.Forbidden, "")),
        };
        using var game = Driver.StartSandbox(options: exchange.Options);
        var walker = new SceneObject("Walker")
            .Add(new DBTraverseHelper { CurrentLevelId = 3, LastLevelId = 5, ReportFolder = game.Data.Root, OperatorToken = token });

        // The report is read after the walker has left the scene, when its last line is written.
        Assert.InRange(game.RunUntil(() => !walker.Exists()) * Clock.FrameSeconds, 0.8, 0.9);
        Assert.Equal(
            [
                "Parsing levels 3 to 5", "", "Level 3 seems alright...", "Error requesting level 4",
                "LEVEL FAIL: PARSE ERROR OR MISSING LEVEL, id=5, marking as inappropriate", marking, "Completed processing levels",
            ],
            File.ReadAllLines(walker.FilePath));
    }
}
