using Tamu.Interface;
using Tamu.Interface.Media;
using Tamu.Stub;
using Tamu.Testing;

namespace Tamu.Marovia.Tour;

/// <summary>Someone who starts the app and looks around. Each step returns when the picture has come to rest.</summary>
sealed class Visitor : IDisposable
{
    /// <summary>Nobody watches the way there, so it is taken in long frames.</summary>
    const double Stride = 0.1;

    readonly StubServer? server;

    public Visitor(Shot shot)
    {
        Host = new TestHost(shot.Size.Width, shot.Size.Height).WithGraphics();
        Host.Clock.UtcNow = DateTime.SpecifyKind(shot.Date, DateTimeKind.Utc);
        if (shot.Online)
            Connect(server = new StubServer().WithAllServices());
        Launch.Begin();
        Host.Step();
        if (shot.AtSplash)
            return;
        Host.StepUntil(() => SolarSystem.Instance is { IsReady: true }, Stride);
        while (SceneObject.Find("Splash") is not null)
            Wait(Stride);
        Settle();
    }

    public TestHost Host { get; }

    static SolarSystem Scene => SolarSystem.Instance!;

    static Planet Selected => Scene.SelectedPlanet!;

    public void Dispose()
    {
        Host.Dispose();
        server?.Dispose();
    }

    /// <summary>Waits until no picture on screen is a placeholder any more, nor still to be replaced by a larger one.</summary>
    public Visitor WaitForPictures()
    {
        Host.StepUntil(() => SceneObject.FindComponents<MediaPicture>().All(picture => !picture.IsLoading));
        return Wait(1);
    }

    /// <summary>Clicks the control of that name, or that text.</summary>
    public Visitor Click(string nameOrText)
    {
        Host.Click(OnScreen.At(nameOrText));
        return Wait(1).Settle().Wait(1);
    }

    public Visitor TrueScale()
    {
        Scene.SetViewMode(orrery: false);
        return Settle();
    }

    /// <param name="name">A body's object name.</param>
    public Visitor Visit(string name)
    {
        var body = Scene.GetPlanetByName(name) ?? throw new ArgumentException($"There is no body \"{name}\".");
        Scene.SetSelectedPlanet(body, animated: true);
        return Settle();
    }

    /// <param name="title">A named star's English name.</param>
    public Visitor VisitStar(string title)
    {
        var star = PlanetLoader.StarInfos.Single(star => Localization.Localize("name_" + star.Name, "name") == title);
        Scene.StarSelectedFromSearch(star.Name);
        return Settle();
    }

    /// <summary>Degrees around from the Sun's direction and above the ecliptic, and the body's share of the screen.</summary>
    public Visitor Look(float fromSun, float above, float screenSize)
    {
        var toSun = Scene.sun!.LastPosition - Selected.LastPosition;
        float distance = Scene.SolarCameraManager.GetDistanceToObjectByScreenSize(screenSize, Selected.Radius);
        return Fly(Longitude(toSun) + fromSun * Scalar.Deg2Rad, above * Scalar.Deg2Rad, distance);
    }

    /// <summary>Sees a moon as its planet does.</summary>
    public Visitor LookFromPlanet(float screenSize)
    {
        var toPlanet = -Selected.LastMyPosition.Normalized;
        float distance = Scene.SolarCameraManager.GetDistanceToObjectByScreenSize(screenSize, Selected.Radius);
        return Fly(Longitude(toPlanet), MathF.Asin(toPlanet.y), distance);
    }

    /// <summary>Lets the clock run until the selected satellite passes near a place, in degrees, with the Sun high.</summary>
    public Visitor WaitForPass(float north, float east)
    {
        // While time races a satellite is drawn on a frozen orbit, so its true place is asked for.
        float DegreesFrom(Vector3 direction) =>
            Vector3.Angle((Vector3)Selected.Trajectory.GetOriginalPosition(TimeMachineManager.JD), direction);
        Vector3 Place() => Scene.earth!.SurfaceTransform!.TransformDirection(BodyMeshes.Direction(north, east));
        while (DegreesFrom(Place()) > 5 || DegreesFrom(Scene.sun!.LastPosition) > 45)
        {
            // No satellite covers a degree in less than 14 seconds.
            Host.Clock.Advance(14 * Math.Max(DegreesFrom(Place()) - 5, 1));
            Runtime.Simulate();
        }

        return Wait(3);
    }

    public Visitor LookFrom(float distance, float above, float around = 0) =>
        Fly(around * Scalar.Deg2Rad, above * Scalar.Deg2Rad, distance);

    /// <summary>Sees a satellite against its planet, from that many degrees above its level and round from its bow.</summary>
    public Visitor LookDown(float above, float fromBow, float screenSize)
    {
        var offset = Selected.TiltTransform!.TransformDirection(BodyMeshes.Direction(-above, 90 - fromBow)).Normalized;
        float distance = Scene.SolarCameraManager.GetDistanceToObjectByScreenSize(screenSize, Selected.Radius);
        Fly(Longitude(offset), MathF.Asin(offset.y), distance);
        Scene.SolarCameraManager.MainUp = Selected.LastMyPosition.Normalized;
        return this;
    }

    /// <summary>Turns the picture clockwise.</summary>
    public Visitor Roll(float degrees)
    {
        var rig = Scene.SolarCameraManager;
        rig.MainUp = Quaternion.AngleAxis(degrees, rig.MainRotation * Vector3.Forward) * rig.MainUp;
        return this;
    }

    public Visitor Show(States.DisplayMode mode)
    {
        States.displayMode = mode;
        return Settle();
    }

    public Visitor ConnectScreen(int width, int height)
    {
        Host.ConnectSecondDisplay(width, height);
        return Settle();
    }

    /// <summary>Opens the selected body's pictures, and waits for the thumbnails.</summary>
    public Visitor OpenGallery()
    {
        Click("InfoButton").Host.StepUntil(() => OnScreen.Find("Gallery") is not null);
        Click("Gallery").Host.StepUntil(() => SceneObject.FindComponents<GalleryPicture>().All(picture => !picture.isDummy));
        return this;
    }

    /// <summary>Clicks a thumbnail, and waits for its picture in full size.</summary>
    public Visitor Enlarge(string thumbnail)
    {
        float small = ((GalleryPicture)OnScreen.Get(thumbnail)).ImageSize.x;
        Click(thumbnail).Host.StepUntil(() => SceneObject.FindComponents<GalleryPicture>().Any(page => page.ImageSize.x > small));
        return this;
    }

    public Visitor Type(string text)
    {
        Host.Type(text);
        return Wait(1);
    }

    public Visitor Wait(double seconds)
    {
        for (double waited = 0; waited < seconds; waited += Stride)
        {
            Host.Clock.Advance(Stride);
            Runtime.Simulate();
        }

        return this;
    }

    public void Photograph(string path, int display)
    {
        if (SolarSystem.Instance is not null)
            WaitForTextures();
        Host.Device.Finish();
        File.WriteAllBytes(path, Graphics.CaptureScreen(display).EncodeToPng());
    }

    static void Connect(StubServer server)
    {
        foreach (var (name, value) in server.Settings)
            AppSettings.Set(name, value);
    }

    static float Longitude(Vector3 direction) => -MathF.Atan2(direction.x, direction.z);

    public void WaitForTextures()
    {
        Wait(2);

        // Frames of no length: how long the files take to load must not show in the picture.
        var bodies = Scene.AllPlanets.Concat(Scene.AllStars);
        Host.StepUntil(() => bodies.All(body => body.LODIndex < 0 || body.TexturesPrepared()), frameTime: 0);
        Host.Step(2);
    }

    Visitor Fly(float alpha, float theta, float distance)
    {
        Scene.MoveCameraToAlphaThetaDistance(alpha, theta, distance, lookAtCenter: true);
        return Settle();
    }

    Visitor Settle()
    {
        do
            Wait(Stride);
        while (SolarSystem.IsAnimating);
        return this;
    }
}
