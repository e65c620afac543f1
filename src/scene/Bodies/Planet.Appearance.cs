// The surface's material and detail, and the parts around it.
public sealed partial class Planet
{
    /// <summary>The diameters in pixels above which the texture levels begin.</summary>
    public static readonly int[] TexLOD = [128, 256, 512, 756];

    /// <summary>The size in pixels of each texture level.</summary>
    public static readonly int[] TextureDesiredSizes = [256, 512, 1024, 2048];

    readonly SurfaceTextures _textures = new();
    BodyPart? _surface;
    PlanetRings? _rings;
    PlanetHalo? _halo;
    Collider? _surfaceCollider;
    Transform? _cometSmokeTransform;
    SceneObject? raGroup;
    Color _backColor = Color.White;
    int _currentLODIndex = -1;
    int _currentBlurIndex;
    bool _blurIndexChanged;
    bool _isStereoAnaglyph;

    public string ShaderString = "Surface/Planet";

    /// <summary>Empty for the same shader as in the plain view.</summary>
    public string ShaderStringFor3DAnaglyph = "";

    /// <summary>The name of the texture files; derived from the body's when empty.</summary>
    public string TextureBaseName = "";

    public Color CloudsColor = Color.White;

    /// <summary>The clouds drift round once in this many of the body's days.</summary>
    public float CloudsRotationSpeedFactor = 4;

    /// <summary>The rings' outer radius as it is, and as drawn.</summary>
    public float RealRingsRadius, RingsRadius;

    public Material? MainMaterial { get; private set; }
    public Material? MainMaterialRight => _surface?.RightMaterial;
    public bool HasRings => _rings is not null;
    public bool IsCutOpen => planetInterior.IsInteriorOn;
    public bool IsAnySurfaceVisible => SceneObject.ActiveSelf || planetInterior.IsVisible;

    /// <summary>The mesh level in use; -1 for a body too small to draw.</summary>
    public int LODIndex
    {
        get => _currentLODIndex;
        set
        {
            if (value >= 0 && MakeMeshLods is not null)
                (MeshLods, MakeMeshLods) = (MakeMeshLods(), null);
            int level = Math.Min(value, MeshLods.Length - 1);
            if (level == _currentLODIndex)
                return;
            _currentLODIndex = level;
            UpdateMesh();
        }
    }

    /// <summary>Above 0 the surface loses its relief and gloss; -1 changes nothing.</summary>
    public int BlurIndex
    {
        get => _currentBlurIndex;
        set
        {
            if (value != -1 && value != _currentBlurIndex)
                (_currentBlurIndex, _blurIndexChanged) = (value, true);
        }
    }

    /// <summary>In turns. The clouds drift more slowly than the body turns, which is drawn in its own right.</summary>
    public float CloudsOffset
    {
        set => MainMaterial?.SetFollowingTextureOffset(SurfaceProperties.CloudsTex, new Vector2(value, 0));
    }

    public bool ActiveAtmosphere
    {
        set
        {
            raGroup?.SetActive(value);
            UpdateVisibilities();
        }
    }

    bool IsSurfaceActive => SurfaceTransform is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Every texture of the material has arrived, or is known not to exist.</summary>
    public bool TexturesPrepared()
    {
        if (!SceneObject.ActiveInHierarchy)
            CheckTextures();
        return _textures.ArePrepared;
    }

    /// <summary>Asks for the maps that the body needs now, or will need when the flight to it ends. It may be hidden.</summary>
    public void RequestTextures() => _textures.Request(ChooseTextureLevel(), _currentBlurIndex);

    /// <summary>Takes the awaited textures that another body has loaded meanwhile.</summary>
    public void CheckTextures() => _textures.TakeCached();

    /// <param name="isNative">The texture is the one that the slot has asked of the cache.</param>
    public void SetPlanetTexture(Texture2D t, int slot, bool isNative) => _textures.Apply(slot, t, isNative);

    public void SetMaterial(string currentShaderString, bool stopUpdateMaterials)
    {
        TextureBaseName = ChooseTextureName();
        if (Shader.Find(currentShaderString) is not { } shader)
        {
            Log.Error($"Shader < {currentShaderString} > not found for planet < {Name} > ");
            return;
        }

        MainMaterial?.Destroy();
        MainMaterial = new Material(shader) { Color = TargetColor };
        MainMaterial.SetColor(SurfaceProperties.BackColor, _backColor);
        MainMaterial.SetColor(SurfaceProperties.CloudsColor, CloudsColor);
        SurfaceLook.Of(this).ApplyTo(MainMaterial);
        MainMaterial.SetVector(SurfaceProperties.Round, new Vector4(IsGlobe ? 1 : 0, 0, 0, 0));
        _textures.Bind(MainMaterial, TextureBaseName);
        _surface?.Material = MainMaterial;
        planetInterior.WearSurface();

        if (_isStereoAnaglyph && !stopUpdateMaterials)
            UpdateMaterialsForAnaglyph();
    }

    public void UpdateMaterialsForAnaglyph()
    {
        _surface?.JoinEyes();
        if (ShaderStringFor3DAnaglyph != "")
            SetMaterial(Blurred(ShaderStringFor3DAnaglyph), true);
        _surface?.SplitEyes();
    }

    public void UpdateMaterialsFromAnaglyph()
    {
        _surface?.JoinEyes();
        if (ShaderStringFor3DAnaglyph != "")
            SetMaterial(Blurred(ShaderString), true);
    }

    public void SetStereoModeAnaglyph(bool enabled)
    {
        if (enabled == _isStereoAnaglyph)
            return;
        _isStereoAnaglyph = enabled;
        if (_surface is null)
            return;

        _rings?.Part.SetEyesSplit(enabled);
        _halo?.Part.SetEyesSplit(enabled);
        foreach (var part in _cometParts)
            part.SetEyesSplit(enabled);
        if (enabled)
        {
            UpdateMaterialsForAnaglyph();
            DestroyAtmosphere();
        }
        else
        {
            UpdateMaterialsFromAnaglyph();
            CreateAtmosphere();
        }
    }

    /// <summary>Gives the Earth its scattering atmosphere, in place of the plain halo.</summary>
    public void CreateAtmosphere()
    {
        if (Name != "earth" || !FeaturesAvailability.DrawEarthAtmosphere || raGroup is not null || _isStereoAnaglyph)
            return;
        raGroup = Template.Find("RealAtmosphere")?.Instantiate(TiltTransform);
        if (raGroup is null)
            Log.Warning("RealAtmosphere creation error");
    }

    public void DestroyAtmosphere()
    {
        if (raGroup is null)
            return;
        raGroup.DestroyNow();
        raGroup = null;
        Log.Info("DESTROY ATMOSPHERE");
    }

    /// <summary>Stands the halo, and a comet's smoke, round the body's outline and <paramref name="shift"/> before it.</summary>
    public void PlaceAtmosphere(float shift, Vector3 cameraPosition)
    {
        if (Outline.Of(LastPosition, Radius, cameraPosition, shift) is not { } outline)
            return;
        if (_halo is not null)
            outline.Place(_halo.Part.Transform, 1 / TiltTransform!.LocalScale.x);
        if (_cometSmokeTransform is not null)
            outline.Place(_cometSmokeTransform, 0.8f / TiltTransform!.LocalScale.x);
    }

    /// <param name="multRadiusLocal">How much the view enlarges the body.</param>
    public void UpdateRings(float multRadiusLocal)
    {
        if (_rings is null)
            return;
        RingsRadius = RealRingsRadius * multRadiusLocal;
        _rings.Part.Transform.LocalScale = Vector3.One * (multRadiusLocal / Radius);
    }

    public void UpdateLod()
    {
        int reached = 0;
        while (reached < LOD.Length && LOD[reached] <= PlanetScreenSize)
            reached++;
        LODIndex = _surface is null ? -1 : reached - 1;
    }

    public void UpdateMesh()
    {
        if (_currentLODIndex >= 0)
            _surface?.Mesh = MeshLods[_currentLODIndex];
    }

    public void UpdateVisibilities()
    {
        bool tooSmall = _currentLODIndex == -1 || (IsArtificialSatellite && PlanetScreenSize <= LOD[0] * 0.5f);
        SetSurfaceActivity(_lastCombinedVisibility != 0 && !tooSmall);
        Hud?.UpdateVisibility(_lastCombinedVisibility != 0);
    }

    /// <summary>An open interior takes the place of the surface, the rings and the halo, and keeps the Earth's air round it.</summary>
    public void SetSurfaceActivity(bool activeSurface)
    {
        bool interior = planetInterior.IsInteriorOn, shown = activeSurface && !interior;
        SceneObject.SetActive(shown);
        TiltTransform?.SceneObject.SetActive(shown || interior);
        raGroup?.SetActive((shown || interior) && !_isStereoAnaglyph);
        _surface?.SetActive(shown);
        _rings?.Part.SetActive(shown);
        _halo?.Part.SetActive(shown && raGroup is null && PlanetScreenSize <= 5);
    }

    protected override void OnEnable() => CheckTextures();

    protected override void Update()
    {
        if (_surface is null)
            return;

        if (_blurIndexChanged)
        {
            _blurIndexChanged = false;
            SetMaterial(Blurred(ShaderString), false);
        }

        RequestTextures();
        CheckTextures();
        RaiseProtuberances();
    }

    protected override void OnDestroy() => _textures.ReleaseAll();

    void ConstructAppearance()
    {
        if (SurfaceTransform is null)
            return;

        _surface = new BodyPart(SurfaceTransform);
        _surfaceCollider = SurfaceTransform.GetComponent<Collider>() ?? TiltTransform!.GetComponent<Collider>();
        _cometSmokeTransform = TiltTransform!.Find("CometSmoke");
        ApplyScale();

        if (TiltTransform.Find("Atmosphere") is { } halo)
        {
            float strength = SurfaceLook.Of(this).Halo;
            if (ScaleVector == Vector3.One && strength > 0)
                _halo = new PlanetHalo(halo, AtmosphereColor, strength);
            else
                halo.SceneObject.DestroyNow();
        }

        if (TiltTransform.Find("Rings") is { } rings)
        {
            _rings = new PlanetRings(rings, Name);
            UpdateRings(1);
        }

        UpdateMesh();
    }

    void UpdateAppearance(double jd, Vector3 sunPosition, Vector3 cameraPosition)
    {
        if (_textures.HasClouds)
            CloudsOffset = GetRotation(jd, Trajectory.RotationPeriod * CloudsRotationSpeedFactor);
        BlurIndex = 0;
        if (!IsSurfaceActive && !planetInterior.IsInteriorOn)
            return;

        // The interior wears the surface's maps, while the body's own update rests with its hidden surface.
        if (planetInterior.IsInteriorOn)
        {
            RequestTextures();
            CheckTextures();
        }

        planetInterior.CloseIfNeeded();
        FollowSurfaceTurn();
        planetInterior.Rotate();
        ApplyScale();

        if (MainMaterial is not null)
        {
            SurfaceProperties.SetSunlight(MainMaterial, SurfaceTransform!, sunPosition, 0.5f, ScreenRadius);
            _rings?.Update(this, MainMaterial, sunPosition, LastCameraDistance / Cameras.InverseTangent / RingsRadius);
        }

        PlaceAtmosphere(0.2f * Radius, cameraPosition);
        _halo?.Update(PlanetScreenSize, ScreenRadius, sunPosition);
        _surface?.UpdateRightEye();
    }

    void ApplyScale()
    {
        if (SurfaceTransform is null)
            return;
        TiltTransform!.LocalScale = ScaleVector * Radius;
        POIs?.Transform.LocalScale = SurfaceTransform.LocalScale;
    }

    string ChooseTextureName()
    {
        if (Name == "sun" && !IsStar)
            return FeaturesAvailability.UseHighPerformanceStars && !_isStereoAnaglyph ? "SunA" : "Sun";
        return TextureBaseName != "" ? TextureBaseName : IsStar ? "Sun" : IsArtificialSatellite ? Name : Capitalize(Name);
    }

    int ChooseTextureLevel()
    {
        // About the share of the screen that a body takes at the end of a flight to it.
        const float OnArrival = 0.4f;
        if (!FeaturesAvailability.SupportVertexProgram)
            return 0;

        float screenSize = Math.Max(PlanetScreenSize, Selected && SolarSystem.CameraAnimatorPending ? OnArrival : 0);
        float pixels = screenSize * Math.Min(Screen.Width, Screen.Height) / (Tamu.Device.IsTablet ? 1 : 1.5f);
        int highest = FeaturesAvailability.AllowMaxSizeTextures ? 3 : 2;

        // The maps have no mip levels, so a body of a few pixels would sparkle with the map of level 0.
        int level = pixels < 28 ? -2 : pixels < 60 ? -1 : 0;
        while (level >= 0 && level < highest && pixels > TexLOD[level])
            level++;
        return level;
    }

    string Blurred(string shader) => _currentBlurIndex == 0 ? shader : shader.Replace("Bump", "").Replace("Gloss", "");
}
