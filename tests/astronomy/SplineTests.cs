namespace Tamu.Astronomy.Tests;

public class SplineTests
{
    int calls;

    [Fact]
    public void A_regular_curve_is_exact_on_its_nodes_and_close_between()
    {
        var spline = new SplineD { CalcVal = Circle, Regular = true, Step = 0.125 };
        Near(Circle(-3), spline.GetValue(-3), 0);
        Near(Circle(7.3), spline.GetValue(7.3), 1e-6);

        // Inside a segment nothing is asked; the next one asks for its new node and the node's rate of change.
        calls = 0;
        spline.GetValue(7.31);
        Assert.Equal(0, calls);
        spline.GetValue(7.4);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Sixteen_nodes_a_turn_keep_a_circle_round_and_its_pace_even()
    {
        // Tangents from neighbouring nodes fall 2.5 % short at this spacing, and the curve sags 5 × 10⁻⁴ inside the circle.
        double step = 2 * Math.PI / 16;
        var spline = new SplineD { CalcVal = Circle, Regular = true, Step = step };
        for (double t = 0; t < 2 * Math.PI; t += step / 7)
        {
            Vector3D drawn = spline.GetValue(t), exact = Circle(t);
            Assert.InRange(drawn.magnitude, 1 - 7e-5, 1);
            Assert.InRange(Math.Atan2(Vector3D.Cross(drawn, exact).magnitude, Vector3D.Dot(drawn, exact)), 0, 4e-6);
        }
    }

    [Fact]
    public void An_irregular_curve_is_refined_at_a_kink_and_remembers_it()
    {
        var spline = new SplineD { CalcVal = Kinked, Step = 8 };
        Near(Kinked(3.5), spline.GetValue(3.5), 0.02);
        spline.GetValue(100);
        calls = 0;
        spline.GetValue(3.5);
        Assert.Equal(0, calls);

        var light = new Spline { CalcVal = t => (Vector3)Kinked(t), Step = 8 };
        Near(Kinked(3.5), light.GetValue(3.5), 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3000)]
    public void The_answer_depends_on_the_date_alone(int nodeLimit)
    {
        var used = new SplineD { CalcVal = Kinked, Step = 8 };
        used.SetHashLimit(nodeLimit);
        var random = new Random(1);
        foreach (double jd in Enumerable.Range(0, 200).Select(_ => random.NextDouble() * 30 - 10))
            Near(new SplineD { CalcVal = Kinked, Step = 8 }.GetValue(jd), used.GetValue(jd), 0);
    }

    [Fact]
    public void A_curve_without_a_step_is_constant_and_one_without_values_ends()
    {
        var constant = new SplineD { CalcVal = Circle };
        Near(constant.GetValue(5), constant.GetValue(99));
        Assert.Equal(1, calls);
        Assert.True(double.IsNaN(new SplineD { CalcVal = _ => new(double.NaN, 0, 0), Step = 100 }.GetValue(1).x));
    }

    Vector3D Circle(double t)
    {
        calls++;
        return new(Math.Cos(t), 0, Math.Sin(t));
    }

    Vector3D Kinked(double t)
    {
        calls++;
        return new(1 + Math.Abs(t - 3.1), t, 0);
    }
}
