using System.Globalization;

namespace Kelvador.Game.Services;

/// <summary>Moves objects to the places that suit the shape of a camera's view.</summary>
public sealed class OrvekResAdjustor(Camera cam, IReadOnlyList<AspectData> listOfAspectData) : Component
{
    /// <summary>Where several entries fit one object, the last wins.</summary>
    public void SetRes()
    {
        var aspect = cam.HalfExtents.X / cam.HalfExtents.Y;
        Log.Info(aspect.ToString(CultureInfo.InvariantCulture));
        foreach (var (range, objToPlace, pos) in listOfAspectData)
        {
            if (range.X <= aspect && aspect <= range.Y)
                objToPlace.LocalPosition = pos;
        }
    }

    protected override void OnStart() => SetRes();
}
