using Tamu;

/// <summary>A check of the texture loader by eye: shows one compressed map on a mesh.</summary>
public sealed class InitTextureScene : Component
{
    const int Size = 512;

    readonly RawLoader loader = new();

    public Texture2D? tex;
    public MeshRenderer mr = null!;

    public void OnTextureLoaded(TextureLoadItem item, Texture2D? t) => mr.Material.MainTexture = tex = t;

    protected override void Start()
    {
        Dispatcher.Instance.Ensure();
        string file = Application.AssetPath("DDSTextures/Main/Io00.dds");
        loader.Load(new TextureLoadItem(Path.ChangeExtension(file, null), Size), OnTextureLoaded);
    }
}
