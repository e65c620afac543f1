/*
 * Makes the whole globe rind or flooded plain first, then adds ridges, two walled plains and
 * craters. PaintCap comes after these because it must bury whatever lies in the south, and the
 * geyser streaks come last so that they lie on the ice. PaintRind assigns colour and height
 * outright, so it has to run first; the later steps blend with what they find.
 */
using static Tamu.Baker.Shading;

namespace Tamu.Baker;

/// <summary>A pink cap of nitrogen ice, streaked by geysers, below greenish ground dimpled like a melon's rind.</summary>
sealed class TritonRecipe : SurfaceRecipe
{
    protected override void Paint(Globe globe)
    {
        PaintRind(globe);
        AddDoubleRidge(Trail.Through(globe, (5, -50), (23, -10), (32, 10), (52, 35)));
        AddDoubleRidge(Trail.Through(globe, (48, -55), (33, -23), (12, -2), (-8, 12)));
        for (int i = 0; i < 26; i++)
            AddDoubleRidge(Trail.From(globe, Site.Anywhere(globe.Random), globe.Between(0, 360), globe.Between(25, 70), 0.4f));

        // Ruach and Tuonela, frozen lakes.
        AddWalledPlain(globe, new Oval(28, 24, 3.8, 3.6));
        AddWalledPlain(globe, new Oval(34, 14.5, 3.2, 5.5));
        new Impacts(globe, 1353) { Depth = 0.7f, Ejecta = (0xE8E4DC, 0.5f) }.Bombard(0.03f, 30, new Crater("Mazomba", -18.5, 63.5, 27, 1));
        PaintCap(globe);
        // Latitudes from -65 to -24 keep the vents on the cap, whose edge averages about -12.
        for (int i = 0; i < 110; i++)
            AddGeyserStreak(globe, new Site(globe.Between(-65, -24), globe.Between(0, 360)));
    }

    static void PaintRind(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            float blotch = noise.Fractal(point, 3, 8, 0.7f);
            // Is 1 where Y is low and 0 where it is high, with noise to bend the border. Its
            // complement, 1 - dimpled, switches on the floods below, so the two kinds of ground
            // never both appear at full strength.
            float dimpled = Step(0.65f, 0.2f, point.Y + 0.4f * blotch);
            float dimple = Step(0.15f, 0.75f, Cell.At(noise.Warp(point, 22, 0.008f) * 30).Distance);
            // The 0.15 leaves a faint relief on flooded ground: a full dimple is worth 0.026 there
            // and 0.196 on the rind.
            ground.Height = 0.17f * dimple * (0.15f + dimpled) + 0.1f * blotch;
            ground.Colour = Ramp(0.5f + 0.4f * blotch + 0.14f * (dimple - 0.6f) * dimpled, 0x9E948A, 0xBAB8AE, 0xD4D4CA);

            // Floods of ice have buried the leading side, sheet upon sheet.
            float flood = noise[5].Fractal(point, 6, 8, 0.62f);
            // Three short steps added together make terraces numbered 0 to 3. A flood of 0.3 has
            // passed two of them, which raises the ground by 0.14.
            float sheets = Step(-0.25f, -0.18f, flood) + Step(0.12f, 0.19f, flood) + Step(0.45f, 0.52f, flood);
            ground.Height += (0.07f * sheets + 0.04f * noise[6].Ridged(point, 30)) * (1 - dimpled);
            ground.Tint(Ramp(0.2f + 0.2f * sheets + 0.5f * blotch, 0x9A8072, 0xC0A898, 0xDCD0C2), 0.75f * (1 - dimpled));
        });
    }

    static void PaintCap(Globe globe)
    {
        var noise = globe.Noise;
        globe.Paint((point, ref ground) =>
        {
            // Positive inside the cap and negative outside. Without noise it is zero at Z = -0.2,
            // about latitude -12.
            float edge = -0.2f - point.Z + 0.15f * noise[1].Fractal(point, 3, 8, 0.68f);
            float patches = noise[2].Fractal(point, 4, 8, 0.72f);
            float cap = Step(-0.025f, 0.025f, edge);
            // The bell peaks at -0.03, just outside the cap, and the ice tinted next hides its
            // inner part, leaving a bluish fringe along the border.
            ground.Tint(0xD4E0E2, 0.6f * Bell(edge + 0.03f, 0.16f));
            // The ice is palest near the edge, at 0.85 on the ramp, and falls to 0.4 deeper in,
            // before the patches shift it.
            var ice = Ramp(0.85f - 0.45f * Step(0, 0.4f, edge) + 0.4f * patches, 0xC4A692, 0xE2CAB8, 0xEEE0D0, 0xF6F0E6);
            ground.Tint(Mix(ice, Rgb(0xAA8E80), 0.4f * Step(0.25f, 0.5f, -patches)), cap);
            ground.Height = Mix(ground.Height, 0.08f + 0.04f * Step(-0.42f, -0.3f, patches) + 0.03f * patches, cap * 0.85f);
        });
    }

    static void AddDoubleRidge(Trail course)
    {
        // Both strokes follow this one jagged course: the broad one raises a ridge and the narrow
        // one, with its negative height, cuts a trough along the middle, leaving two crests.
        var trail = course.Jagged(0.6f);
        trail.Draw(0.65f, 0xD4D4C8, 0.3f, 0.16f);
        trail.Draw(0.22f, 0x8E8A80, 0.35f, -0.14f);
    }

    static void AddWalledPlain(Globe globe, Oval plain) =>
        globe.Paint(plain.Centre.Point, plain.LongRadius * 1.5f, (point, ref ground) =>
        {
            float inside = Step(1.05f, 0.92f, plain.Reach(point) + 0.35f * globe.Noise[3].Fractal(point, 20));
            // Blends towards one fixed height, so the ridges and dimples inside are levelled to a
            // flat floor.
            ground.Height = Mix(ground.Height, 0.04f, inside);
            ground.Tint(0xBEB6AA, 0.7f * inside);
        });

    /// <summary>Dust from a vent, blown to the north-east.</summary>
    static void AddGeyserStreak(Globe globe, Site vent)
    {
        float length = globe.Between(3, 12);
        float strength = globe.Between(0.3f, 0.8f);
        // Turning back by the wind's own angle lays the streak along the X axis, where its length
        // and width can be judged separately.
        var turn = Matrix3x2.CreateRotation(-globe.Between(30, 60) * Degree);
        globe.Paint(vent.Point, length * 1.1f, (point, ref ground) =>
        {
            var wind = Vector2.Transform(vent.OffsetTo(point), turn) / length;
            // In units of the streak's length, X runs from 0 at the vent to 1 at the tip, where
            // the dust has faded out. The width grows on the way from 0.06 to 0.2.
            float plume = Step(-0.08f, 0.03f, wind.X) * Step(1, 0, wind.X) * Bell(wind.Y, 0.06f + 0.14f * MathF.Abs(wind.X));
            ground.Tint(0x5E4C46, strength * plume * (1 + 0.6f * globe.Noise[4].Fractal(point, 50)));
        });
    }
}
