namespace Kelvador.Game.Weapons;

/// <summary>How a beam is drawn: the line that the weapon shapes, in its side's colour, over a steady band of light.</summary>
public sealed class BeamLook(Line core, Line halo, SideLook players, SideLook enemies) : Component
{
    private const int FramesPerPicture = 3;

    private bool isPlayers = true;

    public Line Core => core;

    public Rgba Light => Side.Light;

    public bool IsShown { get => core.Enabled; set => core.Enabled = halo.Enabled = value; }

    private SideLook Side => isPlayers ? players : enemies;

    public void ShowSide(bool isPlayers) => this.isPlayers = isPlayers;

    protected override void OnLateFrame()
    {
        if (!IsShown)
            return;

        if (Clock.Delta > 0 || Side.Pictures.Length == 1)
            core.Sprite = Side.Pictures[Clock.Frame / FramesPerPicture % Side.Pictures.Length];
        core.Tint = Side.Tint;
        halo.Tint = Side.Light.Faded(core.StartColor.A);
        halo.Points.Clear();
        halo.Points.AddRange(core.Points);
    }
}
