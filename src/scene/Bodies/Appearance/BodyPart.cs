/// <summary>A drawn part of a body, such as its surface or its rings, which the anaglyph view draws once for each eye.</summary>
/// <remarks>The right eye's copy is a child of the part, so it moves and hides with it.</remarks>
sealed class BodyPart(Transform transform)
{
    readonly MeshRenderer renderer = transform.GetComponent<MeshRenderer>()!;
    MeshRenderer? rightEye;
    Shader? plainShader;

    public Transform Transform => transform;
    public Material? RightMaterial => rightEye?.SharedMaterial;

    /// <summary>Setting it joins the eyes.</summary>
    public Material Material
    {
        get => renderer.SharedMaterial!;
        set
        {
            JoinEyes();
            renderer.SharedMaterial = value;
        }
    }

    public Mesh Mesh
    {
        set
        {
            renderer.Mesh = value;
            rightEye?.Mesh = value;
        }
    }

    public void SetActive(bool active) => transform.SceneObject.SetActive(active);

    public void SetEyesSplit(bool split)
    {
        if (split)
            SplitEyes();
        else
            JoinEyes();
    }

    public void SplitEyes()
    {
        if (rightEye is not null)
            return;

        plainShader = Material.Shader;
        var copy = transform.SceneObject.AddChild("RightEye");
        copy.Layer = Layers.RightEye;
        rightEye = copy.Add(new MeshRenderer { Mesh = renderer.Mesh, SharedMaterial = new Material(Material) });
        rightEye.SharedMaterial!.Shader = Shader.Require(plainShader.Name + "_R");
        Material.Shader = Shader.Require(plainShader.Name + "_L");
        transform.SceneObject.Layer = Layers.LeftEye;
    }

    public void JoinEyes()
    {
        if (rightEye is null)
            return;

        RightMaterial?.Destroy();
        rightEye.SceneObject.DestroyNow();
        rightEye = null;
        Material.Shader = plainShader!;
        transform.SceneObject.Layer = Layers.Default;
    }

    /// <summary>Gives the right eye this frame's values.</summary>
    public void UpdateRightEye() => RightMaterial?.CopyPropertiesFrom(Material);
}
