/*
 * Paints on a small globe 256 texels wide and reads the heights back. Two tests let the brush add
 * 1 at each touch, so a height is the number of touches; the third encodes a crater's normal map
 * and reads it through DdsFile.
 */
namespace Tamu.Baker.Tests;

public class GlobeTests
{
    readonly Globe globe = new(256, new Random(1));

    [Theory]
    [InlineData(10, 179, 12)]
    [InlineData(-84, -60, 20)]
    [InlineData(90, 0, 9)]
    [InlineData(30, 30, 170)]
    public void A_brush_touches_each_texel_once_across_seam_and_poles(double latitude, double longitude, float radius)
    {
        var centre = new Site(latitude, longitude).Point;

        globe.Paint(centre, radius, (_, ref ground) => ground.Height++);

        for (int i = 0; i < globe.Texels.Length; i++)
        {
            double distance = double.RadiansToDegrees(Math.Acos(Vector3.Dot(centre, globe.PointAt(i % 256, i / 256))));
            // With a radius of 12, a texel at 11 degrees must be touched once, one at 13 may be,
            // and one at 14 must not.
            Assert.InRange(globe.Texels[i].Height, distance < radius ? 1 : 0, distance < radius + 2 ? 1 : 0);
        }
    }

    [Fact]
    public void A_bent_trail_has_neither_gaps_nor_overlaps_at_its_joints()
    {
        Trail.Through(globe, (0, 150), (20, 180), (0, -150)).Paint(4, (_, _, _, ref ground) => ground.Height++);

        Assert.Equal(1, globe.Texels.Max(ground => ground.Height));
        // The circle of 2.5 degrees lies within the brush's 4, so a height of 0 here would be a
        // gap at the joint.
        globe.Visit(new Site(20, 180).Point, 2.5f, (_, index) => Assert.Equal(1, globe.Texels[index].Height));
    }

    [Fact]
    public void A_crater_has_a_raised_rim_and_walls_whose_normals_face_its_centre()
    {
        new Impacts(globe, 1000).Strike(new Crater("Test", 0, 0, 700, 1));

        Assert.True(globe[new Site(0, 0).Point].Height < -1 && globe[new Site(0, 20).Point].Height > 0.5f);
        var normals = new DdsFile(DdsEncoder.Encode(globe.NormalMap().Resized(256, 256), DdsFormat.Dxt5));
        // The western wall slopes down to the east, so its alpha lies above the middle; the
        // eastern wall mirrors it.
        Assert.True(normals.At(0, -14).W > 0.6f && normals.At(0, 14).W < 0.4f, "Alpha points east.");
        Assert.True(normals.At(-14, 0).Y > 0.6f && normals.At(14, 0).Y < 0.4f, "Green points north.");
    }
}
