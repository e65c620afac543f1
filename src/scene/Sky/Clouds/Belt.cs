/// <summary>A ring of rocks round the Sun, thickest and most crowded at its middle radius.</summary>
/// <param name="radius">In scene units.</param>
/// <param name="width">How far it reaches to either side, as a share of the radius.</param>
/// <param name="thickness">A factor on its height.</param>
/// <param name="rockSize">About that of the largest rock, in scene units.</param>
public abstract class Belt(int rocks, float radius, float width, float thickness, float rockSize) : MRNPointsMesh
{
    // So few rocks would be lost among the stars: it is the fine grains between them that draw the ring.
    const int GrainsPerRock = 9;
    const float GrainAlpha = 0.55f;

    public override GLPointsData GeneratePoints()
    {
        pointParams = new GLPointsParams(2 * PixelScale, 6 * PixelScale, 10, 2 * PixelScale, 4e7f);
        var data = new GLPointsData(rocks);
        for (int i = 0; i < rocks; i++)
        {
            float angle = MathF.Tau * NextRandom(), side = NextRandom() - 0.5f;
            data.Points[i] = Place(angle, 8 * side * side * side, (0.25f - side * side) * (NextRandom() - 0.5f));
            data.Colors[i] = RandomGrey(1);
            data.Sizes[i] = (NextRandom() + 0.1f) * rockSize;
        }

        return data;
    }

    public override void GenerateMeshFromGLPoints()
    {
        var all = new GLPointsData(rocks * (1 + GrainsPerRock));
        pointsData!.Points.CopyTo(all.Points, 0);
        pointsData.Colors.CopyTo(all.Colors, 0);
        pointsData.Sizes.CopyTo(all.Sizes, 0);
        for (int i = rocks; i < all.Count; i++)
        {
            all.Points[i] = Place(MathF.Tau * NextRandom(), NextRandom() - NextRandom(), (NextRandom() - NextRandom()) / 8);
            all.Colors[i] = RandomGrey(GrainAlpha);
            all.Sizes[i] = (0.25f + 0.2f * NextRandom()) * rockSize;
        }

        Fill(all);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        pointMaterial.SetFloat("_BeltRadius", radius);
        SceneObject.GetComponent<MeshRenderer>()!.WillRender += MaskForEye;
    }

    Vector3 Place(float angle, float outward, float upward)
    {
        float distance = radius * (1 + width * outward);
        return new Vector3(distance * MathF.Cos(angle), width * radius * thickness * upward, distance * MathF.Sin(angle));
    }

    void MaskForEye(Camera camera)
    {
        var cameras = SolarSystem.Instance?.SolarCameraManager;
        pointMaterial.ColorMask = camera == cameras?.LeftAnaglyphMainCamera ? ColorMask.R
            : camera == cameras?.RightAnaglyphMainCamera ? ColorMask.G | ColorMask.B
            : ColorMask.All;
    }
}
