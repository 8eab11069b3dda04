/*
 * Checks the random points GameRandom draws inside a unit ball: their bounds, their spread and
 * their repeatability from a seed.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void PointsInTheUnitSphereStayInsideFillEveryOctantAndRepeatWithTheSeed()
    {
        var a = new GameRandom(5);
        var b = new GameRandom(5);
        var octants = new HashSet<int>();
        int nearEdge = 0;
        for (int i = 0; i < 2000; i++)
        {
            var p = a.NextInsideUnitSphere();
            // Both generators must draw once per pass; an extra draw on either would put the
            // sequences out of step.
            Assert.Equal(p, b.NextInsideUnitSphere());
            Assert.True(p.LengthSquared() <= 1f);
            if (p.Length() > 0.9f) nearEdge++;
            // One bit per axis sign gives a number from 0 to 7: positive X and Z with negative Y
            // is 1 + 4 = 5.
            octants.Add((p.X > 0 ? 1 : 0) | (p.Y > 0 ? 2 : 0) | (p.Z > 0 ? 4 : 0));
        }
        Assert.Equal(8, octants.Count);
        // A uniform ball holds 27% of its volume beyond 0.9 of its radius.
        Assert.InRange(nearEdge, 400, 700);
    }
}
