using Tamu.MathLib;

namespace Tamu.Interface;

/// <summary>A drum that turns under the pointer and goes on after release. Its value grows by one per point of travel.</summary>
public partial class Spinner : SpriteBase
{
    public enum PhysicsType
    {
        INFINITE_INNERTION,
        SLOWDOWN,
        NO_INNERTION,

        /// <summary>Keeps its speed up to a bound, can be pulled beyond it, and comes back.</summary>
        BORDER_SLOWDOWN,
    }

    public enum SliderType
    {
        VERTICAL,
        HORIZONTAL,
    }

    public delegate void OnSpinnerDelegate(Spinner who, double pos, double deltaPos);

    /// <summary>In units per second squared.</summary>
    public const double sliderSlowdown = 600;

    /// <summary>In units per second.</summary>
    public const double MaxSpeed = 1000, MinSpeed = 100, ZeroSpeed = 1.0 / 256;

    const float Sensitivity = 5;
    const double LongestRestBeforeFling = 0.1;

    /// <summary>A value this near to a step, as a fraction of one, snaps to it whichever way the drum turns.</summary>
    const double SnapReach = 0.1;

    public OnSpinnerDelegate? OnSlided, OnContinued, OnStoped, OnUpdated;

    /// <summary>Lies over the drum and stops it when pressed.</summary>
    public Button? StopButton;

    public double sliderPos;
    public double maximalPos = double.PositiveInfinity, minimalPos = double.NegativeInfinity;
    public double sliderSpeed;
    public PhysicsType physicsType = PhysicsType.SLOWDOWN;
    public SliderType sliderType;

    /// <summary>The step that the value comes to rest on; 0 for none.</summary>
    public double discretization;

    /// <summary>The seconds of movement that decide whether a release is a fling.</summary>
    public float actualMovesTimeLimit = 0.3f;

    readonly Queue<(double Time, float Pixels)> moves = new();
    bool _ignoreMove;
    double? lastSlideTime;
    double prevSliderSpeed, prevSliderPos;

    /// <summary>True until the drum is moved. Any assignment makes it so again and drops the next movement.</summary>
    public bool IgnoreSlide
    {
        get => lastSlideTime is null;
        set => (_ignoreMove, lastSlideTime) = (true, null);
    }

    int Axis => sliderType == SliderType.VERTICAL ? 1 : 0;

    public override bool IsScrollable() => true;

    public void Stop()
    {
        (prevSliderSpeed, prevSliderPos) = (sliderSpeed, sliderPos);
        sliderSpeed = 0;
        sliderPos = InertionTarget();
        SetUV();
        OnStoped?.Invoke(this, sliderPos, 0);
    }

    /// <summary>Turns on at the speed that <see cref="Stop"/> found.</summary>
    public void Continue()
    {
        (sliderSpeed, sliderPos) = (prevSliderSpeed, prevSliderPos);
        SetUV();
        OnContinued?.Invoke(this, sliderPos, 0);
    }

    /// <summary>Where the drum comes to rest.</summary>
    public double InertionTarget()
    {
        double rest = physicsType == PhysicsType.SLOWDOWN && Math.Abs(sliderSpeed) > ZeroSpeed
            ? Bounded(sliderPos + sliderSpeed * Math.Abs(sliderSpeed) / (2 * sliderSlowdown))
            : sliderPos;
        if (discretization == 0)
            return rest;
        double below = Math.Floor(rest / discretization);
        double past = rest / discretization - below;
        bool roundsUp = past >= SnapReach && (1 - past < SnapReach || sliderSpeed > 0);
        return (roundsUp ? below + 1 : below) * discretization;
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos) => OnSlide(position, deltaPos, Time.Delta);

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        double before = sliderPos;
        if (!_ignoreMove)
        {
            sliderPos = DraggedBy((Axis == 1 ? deltaPos.y : -deltaPos.x) / PixelScale);
            moves.Enqueue((Time.Elapsed, deltaPos[Axis]));
        }
        _ignoreMove = false;

        sliderSpeed = SpeedAfter(sliderPos - before, deltaTime);
        lastSlideTime = Time.Elapsed;
        _slowdown = null;
        SetUV();
        OnSlided?.Invoke(this, sliderPos, sliderPos - before);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StopButton ??= this.Add<Button>("StopSpinnerButton").Fill().Raised(0.1f).TakingInput();
        StopButton.MoveSensitivity = MoveSensitivity = Sensitivity;
        StopButton.OnButtonDown = _ => Stop();
        StopButton.OnButtonClick = _ =>
        {
            Stop();
            IgnoreSlide = true;
        };
    }

    double Bounded(double value) => MathEx.clamp(value, minimalPos, maximalPos);

    double DraggedBy(float step) => physicsType == PhysicsType.BORDER_SLOWDOWN
        ? sliderPos + step * RubberBand.Give((float)Math.Abs(sliderPos - Bounded(sliderPos)), get_size(in_points: true)[Axis])
        : Bounded(sliderPos + step);

    double SpeedAfter(double moved, float seconds)
    {
        float travel = RecentTravel();
        if (lastSlideTime is not { } last || MathF.Abs(travel) < ClickLimit())
            return 0;
        if (seconds == 0 || moved == 0)
            return Time.Elapsed - last <= LongestRestBeforeFling ? sliderSpeed : 0;
        return Math.Clamp(moved / seconds, -MaxSpeed, MaxSpeed);
    }

    float RecentTravel()
    {
        while (moves.TryPeek(out var oldest) && Time.Elapsed - oldest.Time > actualMovesTimeLimit)
            moves.Dequeue();
        float pixels = 0;
        foreach (var move in moves)
            pixels += move.Pixels;
        return pixels;
    }
}
