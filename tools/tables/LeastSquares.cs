namespace Tamu.Tables;

/// <summary>A linear least-squares fit to one or more targets, built up a column at a time (modified Gram–Schmidt).</summary>
/// <param name="damping">
/// The cost of a coefficient, as a share of its column's length. It keeps columns that are nearly alike from cancelling each
/// other with huge coefficients.
/// </param>
sealed class LeastSquares(IEnumerable<double[]> targets, int maxColumns, double damping = 0)
{
    // Each vector is followed by one damping row for each column.
    readonly double[][] residuals = [.. targets.Select(target => (double[])[.. target, .. new double[maxColumns]])];
    readonly List<double[]> basis = [];
    readonly List<double[]> triangle = [];
    readonly List<double[]> projections = [];

    public void Add(double[] column)
    {
        double[] rest = Padded(column);
        triangle.Add([.. basis.Select(axis => Remove(axis, rest)), Math.Sqrt(Dot(rest, rest))]);
        double[] unit = [.. rest.Select(value => value / triangle[^1][^1])];
        basis.Add(unit);
        projections.Add([.. residuals.Select(residual => Remove(unit, residual))]);
    }

    /// <summary>By how much the column, added next, would lower the sum of squares.</summary>
    public double Gain(double[] column)
    {
        double[] rest = Padded(column);
        basis.ForEach(axis => Remove(axis, rest));
        return residuals.Sum(residual => Math.Pow(Dot(rest, residual), 2)) / Dot(rest, rest);
    }

    /// <summary>A quick lower bound of <see cref="Gain"/>.</summary>
    public double RoughGain(double[] column) =>
        residuals.Sum(residual => Math.Pow(Dot(column, residual), 2)) / (Dot(column, column) + double.Epsilon);

    /// <summary>The coefficients for one target, in the order in which the columns were added.</summary>
    public double[] Solve(int target = 0)
    {
        double[] x = new double[basis.Count];
        for (int i = x.Length - 1; i >= 0; i--)
        {
            double explained = Enumerable.Range(i + 1, x.Length - i - 1).Sum(j => triangle[j][i] * x[j]);
            x[i] = (projections[i][target] - explained) / triangle[i][i];
        }

        return x;
    }

    static double Dot(double[] a, double[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
            sum += a[i] * b[i];
        return sum;
    }

    /// <summary>Takes the part along a unit vector out of another vector, and answers how long it was.</summary>
    static double Remove(double[] unit, double[] vector)
    {
        double length = Dot(unit, vector);
        for (int i = 0; i < vector.Length; i++)
            vector[i] -= length * unit[i];
        return length;
    }

    double[] Padded(double[] column)
    {
        double[] padded = [.. column, .. new double[maxColumns]];
        padded[column.Length + basis.Count] = damping * Math.Sqrt(Dot(column, column)) + 1e-100;
        return padded;
    }
}
