namespace Kelvador.Game.Core;

/// <summary>Which loads take a field of a saved game.</summary>
[Flags]
internal enum SaveScope
{
    /// <summary>Read by the load itself, and copied to nothing.</summary>
    None = 0,

    /// <summary>The player's progress, which every load takes.</summary>
    Progress = 1,

    /// <summary>The level in the editor: a cloud copy brings it only to an editor that holds none.</summary>
    EditedLevel = 2,

    /// <summary>What belongs to this device, which a cloud copy never changes.</summary>
    Device = 4,
}
