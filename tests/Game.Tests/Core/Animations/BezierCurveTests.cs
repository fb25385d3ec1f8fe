using System.Numerics;
using Common;

namespace Game.Tests.core.Animations;

public sealed class BezierCurveTests
{
    private static readonly Vector3 P0 = new(0, 0, 0);
    private static readonly Vector3 P1 = new(4, 8, 0);
    private static readonly Vector3 P2 = new(8, 0, 2);

    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 4f, 4f, 0.5f)]
    [InlineData(2f, 8f, 0f, 2f)]
    public void Positions_follow_the_curve_with_t_clamped(float t, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), new BezierCurve(P0, P1, P2).GetPosition(t));
    }

    [Fact]
    public void A_moved_end_point_bends_the_rest_of_the_flight()
    {
        var curve = new BezierCurve(P0, P1, P2);

        curve.SetEndPoint(new Vector3(0, 0, 0));

        Assert.Equal(new Vector3(0, 0, 0), curve.GetPosition(1));
        Assert.Equal(new Vector3(2, 4, 0), curve.GetPosition(0.5f));
    }
}
