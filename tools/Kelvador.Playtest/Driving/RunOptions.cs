using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Playtest;

/// <summary>What a driven run starts from. The defaults are a new player on a fixed day.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A data folder that outlasts the driver; without one the run gets a temporary folder.</summary>
    public string? DataFolder { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Default;

    /// <summary>The date and time of the first frame.</summary>
    public DateTime Calendar { get; init; } = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Runs before anything of the game has started, again at each restart: the place to add scenes or replace services.</summary>
    public Action<Runtime>? Prepare { get; init; }

    /// <summary>Edits the progress record before the first scene, after any saved game was loaded. See <see cref="Players"/>.</summary>
    public Action<GlobalGameStats>? Progress { get; init; }
}
