namespace Kelvador.Content.Kit;

/// <summary>The colour of a button, by what it does.</summary>
public enum Tone
{
    /// <summary>Slate.</summary>
    Plain,

    /// <summary>Amber: the one button that a screen is about.</summary>
    Main,

    /// <summary>Red.</summary>
    Danger,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Teal, for the tab or row that is selected.</summary>
    Chosen,

    /// <summary>Grey, for a button that still answers but refuses.</summary>
    Inactive,
}
