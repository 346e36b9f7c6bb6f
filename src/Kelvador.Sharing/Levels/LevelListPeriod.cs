namespace Kelvador.Sharing;

/// <summary>How recent an upload must be to appear in a ranked list: 7 or 30 days.</summary>
public enum LevelListPeriod
{
    Weekly,
    Monthly,
}
