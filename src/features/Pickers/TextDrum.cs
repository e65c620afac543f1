namespace Tamu.Interface.Alerts;

/// <summary>A wheel of a picker: a cylinder with a label for every index, which always comes to rest on one of them.</summary>
/// <remarks>Turns are degrees; index i is at the front when the turn is i steps. A <see cref="DrumCamera"/> draws it.</remarks>
public sealed partial class TextDrum : Colored
{
    /// <summary>The seconds for which a flick's speed is carried on.</summary>
    const double FlickTime = 0.5;

    /// <summary>A glide decays at this rate, and covers its last degrees at a steady speed.</summary>
    const double DecayRate = 4, SteadyDegrees = 10;

    const double MostOvershoot = 15;

    /// <summary>The arc of one cell in points; 0 for the font's size.</summary>
    public float itemHeight;

    /// <summary>In points; 0 for half the design height.</summary>
    public float drumRadius;

    public int MinIndex = int.MinValue, MaxIndex = int.MaxValue;

    /// <summary>Raised whenever the drum comes to rest, also on the same index.</summary>
    public OnIndexChangedDelegate? OnIndexChanged;

    double scrollPosition, scrollSpeed, targetPosition, releasePosition;

    /// <summary>When the glide began; null at rest.</summary>
    double? releaseTime;

    bool zeroSpeedAtBegin;
    int cachedIndex;

    public delegate void OnIndexChangedDelegate(int index, int previousIndex);

    /// <summary>The cells around the whole cylinder.</summary>
    public int ItemCount => Math.Max(1, (int)(2 * MathF.PI * Radius / CellHeight + 0.5f));

    /// <summary>Setting it turns the drum there at once, without an event.</summary>
    public int CurrentIndex
    {
        get => (int)Nearest(scrollPosition / Step);
        set
        {
            Stop();
            cachedIndex = ClampInd(value);
            scrollPosition = cachedIndex * Step;
        }
    }

    /// <summary>A finger is on the drum.</summary>
    public bool IsMoving { get; private set; }

    public bool IsScrolling => SceneObject.ActiveSelf && scrollSpeed != 0;

    public override bool HasVerticalRespond => true;

    float Radius => drumRadius != 0 ? drumRadius : DesignSize.y / 2;

    float CellHeight => itemHeight != 0 ? itemHeight : fontSize;

    double Step => 360.0 / ItemCount;

    public int ClampInd(int value) => Math.Clamp(value, MinIndex, MaxIndex);

    public double ClampPos(double value) => Math.Clamp(value, Step * MinIndex, Step * MaxIndex);

    public void ScrollToIndex(int index) => GlideTo(index * Step);

    /// <summary>Settles on the nearest index.</summary>
    public void StopScrolling()
    {
        scrollSpeed = 0;
        targetPosition = ClampPos(TargetPos());
        SaveReleaseState();
    }

    /// <summary>Freezes the drum where it is.</summary>
    public void Stop() => (releaseTime, scrollSpeed) = (null, 0);

    public void SaveReleaseState() => (releasePosition, releaseTime) = (scrollPosition, Time.Elapsed);

    public override bool IsScrollable() => true;

    public override void OnBegin(Vector2 position)
    {
        zeroSpeedAtBegin = scrollSpeed == 0;
        IsMoving = true;
        StopScrolling();
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        IsMoving = true;
        targetPosition = scrollPosition += TurnOf(deltaPos.y);
        SaveReleaseState();
    }

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        if (deltaTime != 0 && TurnOf(deltaPos.y) is not 0 and var turn)
            scrollSpeed = turn / deltaTime;
        GlideTo(TargetPos());
    }

    public override void OnEnd()
    {
        IsMoving = false;
        if (scrollSpeed == 0)
            GlideTo(TargetPos());
    }

    /// <summary>Brings the tapped label to the front, unless the tap was meant to stop the drum.</summary>
    public override void OnClick(Vector2 position)
    {
        if (zeroSpeedAtBegin && seeingCamera is not null)
            GlideTo(Step * Nearest((scrollPosition - AngleUnder(position.y, seeingCamera)) / Step));
    }

    /// <summary>An index for each notch. Notches add up while the drum glides.</summary>
    public override void OnWheel(float wheel)
    {
        MouseManager.SetFocus(this);
        double from = releaseTime is null ? scrollPosition : targetPosition;
        GlideTo(Step * (Nearest(from / Step) - Math.Sign(wheel) * Math.Ceiling(Math.Abs(wheel))));
    }

    protected override void Update()
    {
        if (Glide() && !IsMoving)
        {
            int previous = cachedIndex;
            cachedIndex = CurrentIndex;
            OnIndexChanged?.Invoke(cachedIndex, previous);
        }
        ShowTurn();
    }

    static double Nearest(double steps) => Math.Floor(steps + 0.5);

    /// <summary>The share of a glide's degrees that is left after some seconds.</summary>
    static double Remaining(double degrees, double seconds)
    {
        // A glide shorter than the steady stretch has no curved part, and must not start with a jump.
        double curved = Math.Min(seconds, Math.Max(0, Math.Log(degrees / SteadyDegrees) / DecayRate));
        return Math.Exp(-DecayRate * curved) - DecayRate * SteadyDegrees * (seconds - curved) / degrees;
    }

    /// <summary>Where the present speed leads. A flick goes on to the next index once it is a tenth of a step past one.</summary>
    double TargetPos()
    {
        double steps = (scrollPosition + scrollSpeed * FlickTime) / Step;
        if (scrollSpeed == 0 || Math.Abs(steps - Nearest(steps)) <= 0.1)
            return Step * Nearest(steps);
        return Step * (scrollSpeed < 0 ? Math.Floor(steps) : Math.Ceiling(steps));
    }

    void GlideTo(double turn)
    {
        targetPosition = ClampPos(turn);
        scrollSpeed = (targetPosition - scrollPosition) / FlickTime;
        SaveReleaseState();
    }

    /// <returns>Whether the drum has just come to rest.</returns>
    bool Glide()
    {
        if (releaseTime is not { } began)
            return false;
        double distance = targetPosition - releasePosition;
        double left = distance == 0 ? 0 : Remaining(Math.Abs(distance), Time.Elapsed - began);
        if (left > 1e-5)
        {
            scrollPosition = targetPosition - distance * left;
            return false;
        }
        scrollPosition = targetPosition;
        Stop();
        return true;
    }

    /// <summary>The turn for a drag of some pixels. Beyond an end the drum gets stiffer.</summary>
    double TurnOf(float pixels)
    {
        double turn = double.RadiansToDegrees(pixels / PixelScale / Radius);
        double overshoot = Math.Abs(scrollPosition - ClampPos(scrollPosition));
        return overshoot > 0 ? turn * Math.Max(0, (1 - overshoot / MostOvershoot) / 2) : turn;
    }

    /// <summary>The degrees above the front at which a row of pixels meets the cylinder, or passes nearest to it.</summary>
    double AngleUnder(float screenY, Camera camera)
    {
        Rect view = camera.PixelRect;
        double row = (screenY + 0.5 - view.Center.y) * 2 / view.height;
        double slope = Math.Tan(double.DegreesToRadians(camera.FieldOfView / 2)) * row;
        double r = Radius * PixelScale, distance = -camera.Transform.LocalPosition.z;
        double discriminant = r * r + slope * slope * (r * r - distance * distance);
        return discriminant > 0
            ? double.RadiansToDegrees(Math.Asin(slope * (distance - Math.Sqrt(discriminant)) / (slope * slope + 1) / r))
            : Math.Sign(slope) * 90 - double.RadiansToDegrees(Math.Atan(slope));
    }
}
