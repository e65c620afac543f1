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

        // Inside a segment nothing is asked; the next one asks for one node more, and its neighbours give every tangent.
        calls = 0;
        spline.GetValue(7.31);
        Assert.Equal(0, calls);
        spline.GetValue(7.4);
        Assert.Equal(1, calls);
    }

    /// <param name="period">Days: a moon's turn has its nodes close together, a planet's year far apart.</param>
    [Theory]
    [InlineData(2 * Math.PI)]
    [InlineData(365.25)]
    public void Thirty_two_nodes_a_turn_keep_a_circle_round_and_its_pace_even(double period)
    {
        // Tangents from the next nodes alone fall 0.6 % short at this spacing, and the curve sags 3 × 10⁻⁵ inside the circle.
        double step = period / 32;
        var spline = new SplineD { CalcVal = t => Circle(t * 2 * Math.PI / period), Regular = true, Step = step };
        for (double t = 0; t < period; t += step / 7)
        {
            Vector3D drawn = spline.GetValue(t), exact = Circle(t * 2 * Math.PI / period);
            Assert.InRange(drawn.magnitude, 1 - 5e-6, 1);
            Assert.InRange(Math.Atan2(Vector3D.Cross(drawn, exact).magnitude, Vector3D.Dot(drawn, exact)), 0, 2e-6);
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
    public void A_flat_curve_keeps_its_tangents_however_far_apart_its_nodes()
    {
        var spline = new SplineD { CalcVal = Flat, Regular = true, Step = 10 };
        spline.GetValue(5);
        spline.GetValue(15);
        var flat = Flat(0);
        calls = 0;
        for (int i = 0; i < 200; i++)
            Near(flat, spline.GetValue(i % 2 == 0 ? 5 : 15));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_full_table_is_dropped_and_an_early_date_asks_again()
    {
        var spline = new SplineD { CalcVal = Circle, Regular = true, Step = 1 };
        spline.SetHashLimit(10);
        for (double jd = 0.5; jd < 40; jd++)
            spline.GetValue(jd);
        calls = 0;
        Near(Circle(0.5), spline.GetValue(0.5), 1e-2);

        // Its two nodes and their four neighbours, and again those lost when the table fills while they come.
        Assert.InRange(calls, 6, 12);
    }

    // h(i) · 23 + level + 8993, h folding a 64-bit index's halves together.
    [Theory]
    [InlineData(5, 1, 9109)]
    [InlineData(-1, 2, 8995)]
    [InlineData(1L << 32, 1, 9017)]
    [InlineData(-3, 1, 9040)]
    public void A_node_key_hashes_by_its_index_and_level(long index, int level, int hash) =>
        Assert.Equal(hash, new SplineKey(index, level).GetHashCode());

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

    Vector3D Flat(double t)
    {
        calls++;
        return new(2, 0, -1);
    }

    Vector3D Kinked(double t)
    {
        calls++;
        return new(1 + Math.Abs(t - 3.1), t, 0);
    }
}
