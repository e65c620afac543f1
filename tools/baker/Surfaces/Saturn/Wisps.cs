namespace Tamu.Baker;

/// <summary>The braids of bright ice cliffs on the trailing sides of Dione and Rhea.</summary>
static class Wisps
{
    public static void Add(Globe globe, float strength, params (double Latitude, double Longitude)[] course)
    {
        const int Ice = 0xF4F4F2;
        var trail = Trail.Through(globe, course).Jagged(1.2f, 4);
        trail.Draw(5, Ice, 0.3f * strength);
        trail.Jagged(1, 4).Carve(0.8f, 0.25f);
        for (int strand = 0; strand < 16; strand++)
        {
            var cliff = trail.Stretch(globe.Between(0, 0.45f), globe.Between(0.55f, 1)).Jagged(globe.Between(3, 11), 1.3f);
            cliff.Draw(globe.Between(0.14f, 0.4f), Ice, strength * globe.Between(0.3f, 0.8f), -0.12f);
        }
    }
}
