/*
 * Paints Pluto from the ground up. PaintUplands sets colour and height afresh, so it must run
 * first; roughness, craters and fossae are then worked into them. PaintHeart comes last and levels
 * what the earlier steps left inside Sputnik. Both painters fray the edges of the oval tables with
 * noise, a reach of 1 marking an oval's edge.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>The heart, the dark belt along the equator, and pale frosts towards the north.</summary>
sealed class PlutoRecipe : SurfaceRecipe
{
    /// <summary>Sputnik Planitia, the heart's western lobe: a teardrop with its point to the south.</summary>
    static readonly Oval[] Sputnik = [new(26, 175, 19, 19), new(9, 179, 14, 17), new(-7, 184, 8, 13)];

    static readonly Oval[] EasternLobe = [new(17, 212, 20, 18, 25), new(-2, 198, 17, 12, 40)];

    /// <summary>The long dark region west of the heart, then the chain of dark patches east of it.</summary>
    static readonly Oval[] DarkBelt =
    [
        new(-8, 137, 30, 19), new(-7, 95, 32, 15), new(-8, 48, 30, 9), new(-17, 219, 15, 10, 20), new(-10, 250, 11, 10),
        new(-9, 279, 11, 12), new(-8, 308, 11, 10), new(-9, 345, 15, 7),
    ];

    /// <summary>The mountains al-Idrisi, Baret, Hillary and Tenzing, along Sputnik's western shore.</summary>
    static readonly Oval[] Ranges = [new(35, 156, 5, 8), new(14, 160, 4, 7), new(3, 168, 3, 6, 25), new(-15, 175, 4.5, 7, 20)];

    protected override void Paint(Globe globe)
    {
        PaintUplands(globe);
        Terrain.Roughen(globe, 9, 0.11f);
        var impacts = new Impacts(globe, 1188) { Depth = 0.85f, ComplexFromKm = 35, Ejecta = (0xDCC8B0, 0.3f) };
        impacts.Bombard(
            0.3f, 90, new Crater("Burney", 45.7, 133.8, 296, 0.4f), new Crater("Simonelli", 12.8, 314.8, 286, 0.6f),
            new Crater("Edgeworth", 6.6, 109.4, 149), new Crater("Oort", 7.6, 92, 123), new Crater("Elliot", 12, 138.9, 96, 1));

        // Virgil Fossae and Sleipnir Fossa.
        Trail.Through(globe, (0, 108), (6, 123), (12, 137)).Jagged(0.4f).Carve(0.6f, 0.22f, 0x7A3820, 0.5f);
        Trail.Through(globe, (10, 228), (24, 235), (36, 245)).Jagged(0.4f).Carve(0.5f, 0.2f, 0x7A4830, 0.4f);
        PaintHeart(globe);
    }

    static void PaintUplands(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            float blotch = noise.Fractal(point, 4, 8, 0.76f);
            float fray = noise[1].Fractal(point, 6, 8, 0.76f);
            // Without noise, frost runs from 0.33 at the equator to 0.81 at the poles.
            float frost = 0.33f + 0.48f * MathF.Abs(point.Z) + 0.36f * blotch;
            ground.Colour = Ramp(frost, 0x62422E, 0x947254, 0xB89E80, 0xCCBCA4, 0xDCD4C8);
            ground.Tint(0xD4B87E, 0.5f * Step(0.84f, 0.96f, point.Z + 0.06f * fray));

            // Far from the equator the frost mantle is eaten into, down to the darker ground.
            float eroded = Step(-0.1f, 0.7f, noise[5].Ridged(point, 16, 4, 0.8f) - 1.2f * blotch - 0.1f);
            float mantle = Step(0.35f, 0.6f, MathF.Abs(point.Z));
            // The pale tint fades out between Z 0.85 and 0.97, so the yellowish cap tinted above
            // still shows.
            ground.Tint(0xE6E0D8, 0.25f * mantle * (1 - eroded) * Step(0.97f, 0.85f, point.Z));
            ground.Tint(0x7E6048, 0.35f * mantle * eroded);
            ground.Height = -0.07f * mantle * eroded;

            float reach = Oval.Reach(DarkBelt, point) + 0.4f * fray;
            // The rusty fringe begins at a reach of 1.75 and goes on first; the dark core then
            // covers it, in full from 0.82 inwards.
            ground.Tint(0x94562E, 0.7f * Step(1.75f, 0.9f, reach));
            ground.Tint(Ramp(0.45f + 0.6f * blotch, 0x2C1A14, 0x44261A, 0x623622), Step(1.12f, 0.82f, reach));
        });
    }

    static void PaintHeart(Globe globe)
    {
        var noise = globe.Noise;
        // The centre and the 62 confine this pass to the region of the heart, so an oval moved far
        // from there would be cut off.
        globe.Paint(new Site(10, 190).Point, 62, (point, ref ground) =>
        {
            float fray = noise[2].Fractal(point, 7, 8, 0.7f);
            float pits = noise[3].Ridged(point, 38, 4, 0.7f);
            float lobe = Step(1.2f, 0.75f, Oval.Reach(EasternLobe, point) + 0.35f * fray + 0.12f * pits);
            ground.Tint(Ramp(0.62f + 0.4f * pits + 0.3f * fray, 0xC4AC90, 0xF0E6D6, 0xFCF8F2), 0.95f * lobe);
            ground.Height += 0.035f * pits * lobe;

            float reach = Oval.Reach(Sputnik, point) + 0.13f * fray;
            // Half the width of the blur at Sputnik's edge: 0.035 along most of it, but up to
            // 0.285 towards the south-east, where the plain fades between reach 0.715 and 1.285.
            float shore = 0.035f + 0.25f * Step(0.35f, -0.1f, point.Z) * Step(0.05f, -0.15f, point.Y);
            float plain = Step(1 + shore, 1 - shore, reach);
            // Cell borders become troughs, but only north of the equator, and they die away
            // towards the shore.
            float trough = Step(0.13f, 0, Cell.At(noise.Warp(point, 20, 0.006f) * 27).Border) * Step(0, 0.3f, point.Z)
                * Step(1, 0.5f, reach + fray);
            ground.Tint(Ramp(0.85f - 0.7f * point.Z * reach + 0.2f * fray - 0.17f * trough, 0xD0B698, 0xEEDEC4, 0xFAF2E2), plain);
            // Where plain is 1 the old height is dropped, which wipes out craters and fossae; only
            // the troughs mark the flat floor.
            ground.Height = Mix(ground.Height, -0.14f - 0.018f * trough, plain);

            float range = Step(1.2f, 0.6f, Oval.Reach(Ranges, point) + 0.4f * fray);
            float peaks = range * Step(-0.25f, 0.6f, noise[4].Fractal(point, 36));
            // Added after the plain is levelled, or the Mix above would flatten the peaks that
            // overlap it.
            ground.Height += 0.3f * peaks;
            ground.Tint(0x8E6446, 0.85f * peaks);
        });
    }
}
