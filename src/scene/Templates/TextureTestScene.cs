/// <summary>A globe that shows what the texture loader delivers.</summary>
static class TextureTestScene
{
    [Scene("TextureTest")]
    static void Build(SceneObject root)
    {
        root.AddChild("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -3);
        // This same renderer is both added to the globe and handed to InitTextureScene, so
        // whatever that sets on mr shows on the globe.
        var globe = new MeshRenderer { Mesh = BodyMeshes.Globes[^1], SharedMaterial = new Material("Unlit/Texture") };
        root.AddChild("Globe").Add(globe).SceneObject.Add(new InitTextureScene { mr = globe });
    }
}
