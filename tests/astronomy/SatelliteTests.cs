/*
 * Checks the reading of two-line element sets, their propagation by Sgp4 and the turning of the
 * resulting positions into other frames. Published picks one satellite's pair of lines out of the
 * vector file, while the test of all vectors walks that file from top to bottom. Line1 and Line2
 * serve the parsing tests, which damage them on purpose. Propagation takes minutes from the epoch
 * of the elements and gives kilometres and kilometres a second.
 */
using Tamu.Astronomy.Satellites;

namespace Tamu.Astronomy.Tests;

public class SatelliteTests
{
    /// <summary>
    /// The fields sit in fixed columns, so the runs of spaces are part of the data.
    /// </summary>
    public const string Line1 = "1 00005U 58002B   00179.78495062  .00000023  00000-0  28098-4 0  4753";
    public const string Line2 = "2 00005  34.2682 348.7242 1859667 331.7664  19.3264 10.82419157413667";

    public static ElementSet Published(string noradId)
    {
        // Characters 2 to 6 hold the satellite number in both lines of a pair. Vector rows begin
        // with a space and are passed over. A number not in the file fails on the index below.
        string[] lines = [.. DataLines("sgp4-vectors.txt").Where(line => line[0] != ' ' && line[2..7] == noradId)];
        return ElementSet.Parse(lines[0], lines[1]);
    }

    [Fact]
    public void Every_published_vector_is_met_to_a_centimetre()
    {
        string first = "";
        Sgp4 propagator = null!;
        int vectors = 0;
        foreach (string line in DataLines("sgp4-vectors.txt"))
        {
            // A first line is held until its second arrives, and the rows after it belong to that
            // propagator until the next pair. The file must therefore open with a pair.
            if (line[0] == '1')
            {
                first = line;
            }
            else if (line[0] == '2')
            {
                propagator = new Sgp4(ElementSet.Parse(first, line));
            }
            else
            {
                double[] row = [.. line.Trim().Split(' ').Select(Number)];
                Assert.True(propagator.TryPropagate(row[0], out Vector3D position, out Vector3D velocity), first + line);
                // 1e-5 km is one centimetre, and 1e-8 km/s is a hundredth of a millimetre a
                // second.
                Near(new(row[1], row[2], row[3]), position, 1e-5);
                Near(new(row[4], row[5], row[6]), velocity, 1e-8);
                vectors++;
            }
        }

        // Without the count, an empty or shortened file would pass.
        Assert.Equal(666, vectors);
    }

    [Theory]
    [InlineData("22312", 494.2028672)]
    [InlineData("28350", 1560)]
    [InlineData("28872", 55)]
    [InlineData("29141", 440)]
    [InlineData("33333", 25)]
    [InlineData("33334", 0)]
    [InlineData("20413", 1844345)]
    [InlineData("29141", 500_000)]
    [InlineData("08195", double.PositiveInfinity)]
    [InlineData("08195", double.NaN)]
    public void A_fallen_or_senseless_orbit_has_no_position(string noradId, double minutes)
    {
        Assert.False(new Sgp4(Published(noradId)).TryPropagate(minutes, out Vector3D position, out _));
        Assert.Equal(0, position.magnitude);
    }

    [Fact]
    public void A_resonant_orbit_answers_the_same_whatever_was_asked_before()
    {
        var used = new Sgp4(Published("08195"));
        // The times jump back, across the epoch and back again, so any state kept from an earlier
        // call would show against a fresh propagator. The tolerance of 0 demands identical
        // results.
        foreach (double minutes in (double[])[90_000, 5_000, -40_000, -41_000, 700])
        {
            used.TryPropagate(minutes, out Vector3D actual, out _);
            new Sgp4(used.Elements).TryPropagate(minutes, out Vector3D expected, out _);
            Near(expected, actual, 0);
        }
    }

    [Fact]
    public void An_element_set_tells_its_number_epoch_and_size()
    {
        var set = ElementSet.Parse(Line1 + "\r", Line2);
        Assert.Equal("00005", set.NoradId);
        Assert.Equal("00005", ElementSet.Parse(Line1.Replace("00005", "    5"), Line2.Replace("00005", "    5")).NoradId);
        // Day 179.78495062 of 2000 counts from 1 on 1 January, which begins at 2451544.5, so
        // 178.78495062 is added.
        Assert.Equal(2451723.28495062, set.Epoch, 1e-8);
        Assert.Equal(1 / 10.824, set.PeriodDays, 1e-4);
        Assert.Equal(8635, set.SemiMajorAxisKm, 2.0);
    }

    /// <summary>
    /// Replacements inside a field keep its width, so later columns stay in place. NaN has a row of
    /// its own because double parsing accepts it.
    /// </summary>
    [Theory]
    [InlineData("10.82419157413667", "", "line 2 has only")]
    [InlineData("2 00005", "1 00005", "does not begin")]
    [InlineData("2 00005", "2 00006", "two satellites")]
    [InlineData("34.2682", "34.26x2", "inclination")]
    [InlineData("34.2682", "    NaN", "inclination")]
    [InlineData("10.82419157", " 0.00000000", "mean motion")]
    public void A_malformed_line_says_what_is_wrong(string part, string replacement, string complaint) =>
        Assert.Contains(
            complaint, Assert.Throws<FormatException>(() => ElementSet.Parse(Line1, Line2.Replace(part, replacement))).Message);

    [Fact]
    public void A_position_becomes_latitude_longitude_and_height()
    {
        // 500 km over 45° north, on the meridian of the equinox; sidereal time at J2000 is 280.4606°.
        GeodeticPosition place = GeodeticPosition.FromTeme(new(4517.589 + 353.553, 0, 4487.348 + 353.553), J2000);
        // The longitude is 360 - 280.4606 = 79.5394, since the point lies on the equinox's
        // meridian; 353.553 is 500 times the cosine of 45°.
        Near(new(45, 79.5394, 500), new(place.Latitude, place.Longitude, place.Altitude), 0.003);
    }

    // Vallado, Crawford, Hujsak and Kelso, "Revisiting Spacetrack Report #3" (2006): 2004-04-06 07:51:28.386 UTC.
    [Fact]
    public void A_place_of_date_turns_into_the_J2000_frame_as_published()
    {
        const double Jd = 2453101.5 + 28288.386009 / 86400;
        Vector3D teme = new(5094.18016210, 6127.64465950, 6380.34453270);
        // The two frames put this place nearly 10 km apart, so a tolerance of 10 m shows that the
        // turn was made.
        Near(new(5102.50895290, 6123.01139910, 6378.13693380), TemeFrame.ToJ2000(teme, Jd), 0.01);
    }
}
