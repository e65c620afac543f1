/*
 * Requests a template, puts it on the shelf and replaces the child instance with a fresh one made
 * from it. Whatever template arrives is shown, even one of a lower level than the last, and a
 * failed load leaves the present instance in place. LoadCompletion handles both kept and newly
 * loaded templates.
 */
namespace Tamu;

/// <summary>Keeps an instance of the needed level's template as a child. After a failure it asks again.</summary>
public class TemplateResourceLoaderObject : BaseResourceLoaderObject
{
    public ResourceSourceType sourceType;
    public string? sourcePath;

    readonly LodShelf<Template> templates = new();
    ICancelable? loadWork;

    public LodResource<Template>? lodObject => templates.Shown;

    public SceneObject? lodSceneObject { get; private set; }

    public override bool IsReady => lodObject is not null && lodSceneObject.IsAlive();

    public override void UnloadResources()
    {
        loadWork?.Cancel();
        base.UnloadResources();
        // Cancelled work never calls back, so the pending load is reported here as failed, with
        // NoLod as its level.
        if (IsLoading)
            FinishLoad(succeeded: false);
        Show(null);
    }

    public override void ClearLodCache() => templates.ClearKept();

    protected override void LoadTargetLOD()
    {
        loadWork?.Cancel();
        if (templates.Kept(Lod) is { } kept)
            LoadCompletion(kept);
        else
            loadWork = Loader.EnqueueLoadSceneObjectAsync(sourcePath, Lod, null, sourceType).Then(LoadCompletion);
    }

    void LoadCompletion(LodResource<Template>? template)
    {
        if (CacheZeroLodIsEnabled && template?.Lod == 0)
            templates.Keep(template);
        if (template is not null)
            Show(template);
        FinishLoad(template is not null);
        // Reset only after FinishLoad, so that LoadingFailed receives the level that failed.
        if (template is null)
            targetLOD = NoLod;
    }

    void Show(LodResource<Template>? template)
    {
        templates.Show(template);
        lodSceneObject?.Destroy();
        lodSceneObject = template?.Asset?.Instantiate(Transform);
        if (lodSceneObject?.Transform is { } placed)
            (placed.LocalPosition, placed.LocalRotation, placed.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
