using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kelvador.Engine.Physics;

/// <summary>How many of its hits a ray is cast for.</summary>
internal enum RayGoal
{
    Any,
    Nearest,
    All,
}
