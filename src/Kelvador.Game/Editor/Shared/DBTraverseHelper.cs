/*
 * Walks through a range of level ids one at a time, driven by OnFrame, and writes the outcome of
 * each to a text report. OnFrame requests the current id, GetLevelCallback judges the reply and
 * moves on to the next id, and an unreadable record causes a second request that marks the level.
 * Two flags hold OnFrame back until both replies are in. Past the last id the component destroys
 * itself.
 */
using Kelvador.Game.Platform;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Game.Editor;

/// <summary>An operator's tool: asks for each level of a range of ids, reports on it, and hides those whose record is unreadable.</summary>
public sealed class DBTraverseHelper : Component
{
    public const int UsualFirstLevelId = 81791, UsualLastLevelId = 82407;

    /// <summary>
    /// The least time between the starts of two requests, so the usual range of 617 ids takes over
    /// two minutes.
    /// </summary>
    private static readonly TimeSpan LevelProcessInterval = TimeSpan.FromSeconds(0.2);

    private DateTime LastTimeProcessedLevel;
    private bool ProcessingInProgress;
    private bool markingInProgress;

    public enum ErrorType
    {
        ValidationFailed = 0,
        ParseError = 1,
    }

    public int CurrentLevelId { get; set; } = UsualFirstLevelId;

    /// <summary>
    /// Included in the run, which ends once CurrentLevelId is greater; a range whose first id is
    /// already past it ends without a request.
    /// </summary>
    public int LastLevelId { get; init; } = UsualLastLevelId;

    public required string ReportFolder { get; init; }

    /// <summary>What lets it hide levels; without it the exchange refuses, and the report says so.</summary>
    public string? OperatorToken { private get; init; }

    public string FilePath { get; private set; } = "";

    public void MarkCurrentLevelInappropriate(ErrorType type)
    {
        var fault = type switch
        {
            ErrorType.ParseError => "PARSE ERROR OR MISSING LEVEL",
            ErrorType.ValidationFailed => "VALIDATION ERROR",
            _ => null,
        };
        if (fault is null)
            return;

        WriteStringToFIle(Invariant($"LEVEL FAIL: {fault}, id={CurrentLevelId}, marking as inappropriate"));
        // Set before the watcher starts, so that the callback can only clear it afterwards.
        // CurrentLevelId must still be the faulty level's here, as both the report and the request
        // read it.
        markingInProgress = true;
        var request = GamePlatform.Current.Levels.MarkInappropriateAsync(CurrentLevelId, OperatorToken);
        new RequestWatcher(request, LevelMarkedInappropriateCallback).WatchFor(this);
    }

    protected override void OnAttach()
    {
        LastTimeProcessedLevel = Clock.Calendar;
        FilePath = Path.Combine(ReportFolder, Invariant($"dbparseresults{Clock.Calendar.ToFileTimeUtc()}.txt"));
    }

    protected override void OnStart()
    {
        // Starts the report that later lines are appended to. ReportFolder must already exist,
        // since writing a file does not create its folder.
        File.WriteAllLines(FilePath, [Invariant($"Parsing levels {CurrentLevelId} to {LastLevelId}"), ""]);
        Log.Info("DB PARSE START...");
    }

    protected override void OnFrame()
    {
        if (Clock.Calendar - LastTimeProcessedLevel <= LevelProcessInterval || ProcessingInProgress || markingInProgress)
            return;

        LastTimeProcessedLevel = Clock.Calendar;
        if (CurrentLevelId > LastLevelId)
        {
            WriteStringToFIle("Completed processing levels");
            Log.Info("DB PARSE COMPLETE...");
            Destroy();
            return;
        }

        ProcessingInProgress = true;
        Log.Info(Invariant($"PROCESSING LEVEL #{CurrentLevelId}"));
        new RequestWatcher(GamePlatform.Current.Levels.GetLevelAsync(CurrentLevelId), GetLevelCallback).WatchFor(this);
    }

    private void GetLevelCallback(Task<ExchangeReply> request)
    {
        // A failed request is only noted, because it says nothing about the level; hiding is kept
        // for a reply whose body cannot be read as a record.
        if (request.Result.Error is not null)
            WriteStringToFIle(Invariant($"Error requesting level {CurrentLevelId}"));
        else if (ExchangeJson.TryRead(request.Result.Body, out LoadedLevelInfo? _))
            WriteStringToFIle(Invariant($"Level {CurrentLevelId} seems alright..."));
        else
            MarkCurrentLevelInappropriate(ErrorType.ParseError);

        // This flag is cleared even if a mark has just been requested; markingInProgress then
        // keeps OnFrame waiting. The id goes up last, since marking reads it: if 81800 is
        // unreadable, 81800 is marked and 81801 comes next.
        ProcessingInProgress = false;
        CurrentLevelId++;
    }

    private void LevelMarkedInappropriateCallback(Task<ExchangeReply> request)
    {
        WriteStringToFIle(request.Result.Error is { } error ? $"Level could not be marked: {error}" : "Level marked inappropriate");
        markingInProgress = false;
    }

    private void WriteStringToFIle(string text) => File.AppendAllLines(FilePath, [text]);
}
