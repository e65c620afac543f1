/// <summary>The cut-away view of a body, dressed in the body's own surface.</summary>
/// <remarks>
/// The model is the template "PlanetSection/earth/dissection", of radius 1, with a <see cref="Dissection"/> on its root. Its
/// child "Earth" is the shell, in which the material named with "Outer" stands for the surface, and "Earth_Outer_Sector" is the
/// surface of the piece that is cut out.
/// </remarks>
public sealed class PlanetInterior(Planet ownerPlanet)
{
    readonly List<BodyPart> _stereoLayers = [];
    Dissection? _interior;
    MeshRenderer? _interiorOuter, _interiorOuterSector;
    int _interiorOuterMaterialIndex = -1;

    /// <summary>The person wants to see the interior.</summary>
    public bool IsInteriorOnTarget;

    /// <summary>The model stands in the surface's place.</summary>
    public bool IsInteriorOn { get; private set; }

    public bool IsVisible => _interiorOuter is not null;

    /// <summary>Opens or closes the model from where it stands. A body that has no model stays as it is.</summary>
    public void LaunchAnimation(bool on)
    {
        if (_interior is null && on && IsInteriorOnTarget)
            CreateModel();
        if (_interior is null)
            return;

        _interior.Speed = on ? 1 : -1;
        IsInteriorOn = true;
        ownerPlanet.UpdateVisibilities();
    }

    public void CloseIfNeeded()
    {
        if (IsInteriorOn && _interior is { HasClosed: true })
            Close();
    }

    public void Close()
    {
        IsInteriorOn = false;
        _stereoLayers.Clear();
        _interior?.SceneObject.DestroyNow();
        (_interior, _interiorOuter, _interiorOuterSector) = (null, null, null);
        ownerPlanet.UpdateVisibilities();
    }

    public void Rotate()
    {
        _interior?.Transform.LocalRotation = ownerPlanet.SurfaceTransform!.LocalRotation;
        foreach (var layer in _stereoLayers)
            layer.UpdateRightEye();
    }

    /// <summary>Puts the body's present material on the model's outside.</summary>
    internal void WearSurface()
    {
        if (_interiorOuterMaterialIndex >= 0)
            _interiorOuter?.SharedMaterials[_interiorOuterMaterialIndex] = ownerPlanet.MainMaterial;
        _interiorOuterSector?.SharedMaterial = ownerPlanet.MainMaterial;
    }

    void CreateModel()
    {
        var template = Template.Find($"PlanetSection/{ownerPlanet.Name}/dissection");
        if (template is null || ownerPlanet.SurfaceTransform is not { } surface)
            return;

        var model = template.Instantiate(ownerPlanet.TiltTransform).Transform;
        model.LocalScale = surface.LocalScale;
        model.LocalRotation = surface.LocalRotation;
        _interior = model.SceneObject.GetOrAddComponent<Dissection>();

        string shell = Planet.Capitalize(ownerPlanet.Name);
        _interiorOuter = model.Find(shell)?.GetComponent<MeshRenderer>();
        _interiorOuterSector = model.Find(shell + "_Outer_Sector")?.GetComponent<MeshRenderer>();
        _interiorOuterMaterialIndex =
            Array.FindIndex(_interiorOuter?.SharedMaterials ?? [], material => material?.Name.Contains("Outer") == true);
        WearSurface();
        if (ownerPlanet.MainMaterialRight is { } rightSurface)
            SplitEyes(model, rightSurface);
    }

    /// <summary>For the anaglyph view, in which each eye has its own copy of whatever is drawn.</summary>
    void SplitEyes(Transform model, Material rightSurface)
    {
        foreach (var renderer in model.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SharedMaterial != ownerPlanet.MainMaterial)
            {
                _stereoLayers.Add(new BodyPart(renderer.Transform));
                _stereoLayers[^1].SplitEyes();
                continue;
            }

            var copy = renderer.SceneObject.AddChild("RightEye");
            (renderer.SceneObject.Layer, copy.Layer) = (Layers.LeftEye, Layers.RightEye);
            copy.Add(new MeshRenderer { Mesh = renderer.Mesh, SharedMaterial = rightSurface });
        }
    }
}
