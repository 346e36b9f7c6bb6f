namespace Kelvador.Game.Weapons;

/// <summary>How a beam is drawn: the line that the weapon shapes, in its side's colour, over a steady band of light.</summary>
public sealed class BeamLook(Line core, Line halo, SideLook players, SideLook enemies) : Component
{
    private const int FramesPerPicture = 3;

    private SideLook side = players;

    public Line Core => core;

    public Rgba Light => side.Light;

    public bool IsShown { get => core.Enabled; set => core.Enabled = halo.Enabled = value; }

    public void ShowSide(bool isPlayers) => side = isPlayers ? players : enemies;

    protected override void OnLateFrame()
    {
        if (!IsShown)
            return;

        if (Clock.Delta > 0 || side.Pictures.Length == 1)
            core.Sprite = side.Pictures[Clock.Frame / FramesPerPicture % side.Pictures.Length];
        halo.Tint = side.Light.Faded(core.StartColor.A);
        halo.Points.Clear();
        halo.Points.AddRange(core.Points);
    }
}
