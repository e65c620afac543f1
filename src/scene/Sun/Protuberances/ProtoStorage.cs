/// <summary>The scene's one pool of protuberances, which are used in turn.</summary>
public sealed class ProtoStorage : Component
{
    readonly List<Protuberance> allProtos = [];
    readonly Queue<Protuberance> inactiveProtos = [];

    public int ProtuberanceCount = 25;

    public IReadOnlyList<Protuberance> All => allProtos;

    /// <summary>
    /// The loaded material is kept in the property's field. While the load gives null, the next
    /// read tries again.
    /// </summary>
    public Material? MovingLook => field ??= Resources.Load<Material>("Materials/Protuberance1");

    public Material? StillLook => field ??= Resources.Load<Material>("Materials/Protuberance2");

    public static ProtoStorage FindOrCreateStorage() =>
        SceneObject.FindComponent<ProtoStorage>() ?? new SceneObject("ProtoStorage").AddComponent<ProtoStorage>();

    /// <summary>
    /// Instances start inactive, so each waits in the queue until ActivateProto takes it. A missing
    /// template or component ends the loop at once, leaving a smaller pool. A second call adds to
    /// the pool and replaces nothing.
    /// </summary>
    public void CreateStorage(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var instance = Template.Find("Protuberance")?.Instantiate(Transform, active: false);
            if (instance?.GetComponent<Protuberance>() is not { } proto)
                return;
            proto.protoStorage = this;
            allProtos.Add(proto);
            inactiveProtos.Enqueue(proto);
        }
    }

    /// <summary>Starts the first free protuberance; does nothing when all are in use.</summary>
    public void ActivateProto(Color color, Transform parent)
    {
        if (inactiveProtos.TryDequeue(out var proto))
            proto.Activate(color, parent);
    }

    /// <summary>
    /// Call this once per activation: the queue does not look for duplicates, so a second entry
    /// would let a protuberance be started again while it is still in use.
    /// </summary>
    public void DeactivateProto(Protuberance proto) => inactiveProtos.Enqueue(proto);

    protected override void Start() => CreateStorage(ProtuberanceCount);
}
