namespace Tamu.Baker;

/// <summary>The braids of bright ice cliffs on the trailing sides of Dione and Rhea.</summary>
static class Wisps
{
    public static void Add(Globe globe, float strength, params (double Latitude, double Longitude)[] course)
    {
        const int Ice = 0xF4F4F2;
        var trail = Trail.Through(globe, course).Jagged(1.2f, 4);
        trail.Draw(3.2f, Ice, 0.25f * strength);
        for (int strand = 0; strand < 5; strand++)
        {
            var cliff = trail.Jagged(globe.Between(0.8f, 3), 3.5f);
            cliff.Carve(globe.Between(0.25f, 0.6f), 0.14f);
            cliff.Draw(globe.Between(0.15f, 0.42f), Ice, strength * globe.Between(0.45f, 0.9f));
        }
    }
}
