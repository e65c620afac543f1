// The Sun's protuberances.
public sealed partial class Planet
{
    float timeProto;
    /// <summary>
    /// Tiny, so the first burst comes almost at once; later waits are 1 to 1.35.
    /// </summary>
    float timeProtoLimit = 0.001f;
    ProtoStorage? protoStorage;

    public bool HasProtos;
    public Transform? protosTransform;

    /// <summary>Mixed into the colour of the protuberances.</summary>
    public Color DetailColor;

    void RaiseProtuberances()
    {
        if (!HasProtos || protoStorage is null || protosTransform is null || !IsSurfaceActive)
            return;
        if (!SolarSystem.PlanetModeOn || PlanetScreenSize <= 0.15f)
            return;

        timeProto += Time.Delta;
        // The time keeps growing while the spin is too fast, so a burst follows as soon as it
        // slows.
        if (timeProto <= timeProtoLimit || RotationPerSecond >= 0.5f)
            return;

        // The upper bound of Next is exclusive: one to three are raised.
        for (int count = SolarSystem.rnd.Next(1, 4); count > 0; count--)
            protoStorage.ActivateProto(0.9f * TargetColor + 0.1f * DetailColor, protosTransform);
        timeProto = 0;
        timeProtoLimit = 1 + 0.35f * (float)SolarSystem.rnd.NextDouble();
    }
}
