using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kelvador.Engine.Physics;

internal enum RayGoal
{
    Any,
    Nearest,
    All,
}
