using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kiln;

/// <summary>Carries places over to the solver, which has a vector type of its own.</summary>
internal static class SolverSpace
{
    public static SolverVector ToSolver(this Vector2 v) => new(v.X, v.Y);

    public static void MoveTo(this Body body, Vector2 place)
    {
        if (body.Position != place.ToSolver())
            body.Position = place.ToSolver();
    }
}
