/*
 * Moves the drum while no pointer is scrolling it. Each frame Update lets Turn advance sliderPos
 * and sliderSpeed by the rule of physicsType, then redraws and reports only what changed. Dragging
 * writes the same two fields through OnSlide, which also drops _slowdown so that a release starts
 * a fresh curve.
 */
using Tamu.MathLib;

namespace Tamu.Interface;

public partial class Spinner
{
    /// <summary>How near to a bound a turning drum begins to slow down for it.</summary>
    public double borderCatchRange = 80;

    /// <summary>The seconds it takes to come back from beyond a bound.</summary>
    public float borderReturnTime = 0.2f;

    /// <summary>
    /// The curve towards a bound, kept between frames so that its start and duration stay fixed;
    /// null while the drum coasts freely.
    /// </summary>
    Slowdown? _slowdown;

    protected override void Update()
    {
        if (MouseManager.ScrolledControl != this)
        {
            var (value, speed) = (sliderPos, sliderSpeed);
            Turn(Time.Delta);
            // Speed counts as well as value, because SetUV picks the blur band from it.
            if (sliderPos != value || sliderSpeed != speed)
                SetUV();
            if (sliderPos != value)
                OnUpdated?.Invoke(this, sliderPos, sliderPos - value);
        }
        prevSliderPos = sliderPos;
    }

    void Turn(float seconds)
    {
        // The order of the cases matters: a slowing drum brakes above MinSpeed, then creeps to a
        // step if there is one, and otherwise stops at once in the default case.
        switch (physicsType)
        {
            case PhysicsType.INFINITE_INNERTION:
                Coast(seconds);
                break;
            case PhysicsType.SLOWDOWN when Math.Abs(sliderSpeed) > MinSpeed:
                Brake(seconds);
                break;
            case PhysicsType.SLOWDOWN when discretization > 0:
                CreepToStep(seconds);
                break;
            case PhysicsType.BORDER_SLOWDOWN:
                CoastBetweenBounds(seconds);
                break;
            default:
                sliderSpeed = 0;
                break;
        }
    }

    void Coast(float seconds)
    {
        double free = sliderPos + sliderSpeed * seconds;
        sliderPos = Bounded(free);
        if (sliderPos != free)
            sliderSpeed = 0;
    }

    void Brake(float seconds)
    {
        double slower = Math.CopySign(Math.Max(Math.Abs(sliderSpeed) - sliderSlowdown * seconds, 0), sliderSpeed);
        // The mean of both speeds gives the exact distance under constant braking, in line with
        // InertionTarget. From 300, 0.1 seconds leaves 240 and moves 27.
        sliderPos = Bounded(sliderPos + (sliderSpeed + slower) / 2 * seconds);
        sliderSpeed = slower;
    }

    void CreepToStep(float seconds)
    {
        double target = InertionTarget();
        double left = target - sliderPos;
        // A tenth of the way, at most MinSpeed and at least half a unit per frame. In a frame of
        // 0.02 seconds, 30 left moves 2, 10 left moves 1 and 3 left moves 0.5.
        double step = Math.Max(0.5, Math.Min(MinSpeed * seconds, Math.Abs(left) / 10));
        bool arrives = step >= Math.Abs(left);

        // The least speed remembers the direction, so that the target stays the same step.
        sliderSpeed = arrives ? 0 : Math.CopySign(ZeroSpeed, left);
        sliderPos = Bounded(arrives ? target : sliderPos + Math.CopySign(step, left));
    }

    void CoastBetweenBounds(float seconds)
    {
        bool inside = sliderPos == Bounded(sliderPos);
        if (inside && Math.Abs(sliderSpeed) < ZeroSpeed)
            sliderSpeed = 0;
        if (CatchingBound() is not { } bound)
        {
            sliderPos += sliderSpeed * seconds;
            _slowdown = null;
            return;
        }

        // Stopping evenly over a distance takes twice the distance over the speed: 40 units at 200
        // take 0.4 seconds. The speed is not zero here, since a resting drum inside the bounds
        // catches none.
        double duration = inside ? Math.Abs(2 * (bound - sliderPos) / sliderSpeed) : borderReturnTime;
        // Dated back by one frame so that the drum already moves in this one.
        Slowdown curve = _slowdown ??= new Slowdown(Time.Elapsed - seconds, duration, sliderPos, sliderSpeed, bound);
        double before = sliderPos;
        double progress = curve.Progress(Time.Elapsed);
        sliderPos = progress < 1 ? curve.ValueAt(progress) : curve.Bound;
        sliderSpeed = progress < 1 && seconds > 0 ? (sliderPos - before) / seconds : 0;
    }

    double? CatchingBound()
    {
        double below = minimalPos - sliderPos;
        double above = maximalPos - sliderPos;
        bool low = below > 0 || (below > -borderCatchRange && sliderSpeed < 0);
        bool high = above < 0 || (above < borderCatchRange && sliderSpeed > 0);
        // Both can hold when the bounds are close together, and the nearer wins. With bounds 0 and
        // 50, a value of -10 on its way up returns to 0.
        if (low && (!high || Math.Abs(below) < Math.Abs(above)))
            return minimalPos;
        return high ? maximalPos : null;
    }

    /// <summary>A Bézier curve of the value that leaves at the drum's speed and arrives on a bound at rest.</summary>
    readonly record struct Slowdown(double FromTime, double Duration, double From, double FromSpeed, double Bound)
    {
        public double Progress(double now) => Duration > 0 ? (now - FromTime) / Duration : 1;

        // Measured from the bound, where single precision is enough however large the value is.
        public double ValueAt(double progress)
        {
            float start = (float)(From - Bound);
            // The second control point lies a third of the duration ahead at the starting speed,
            // which makes the curve leave at that speed; the last two sit on the bound, so it
            // arrives at rest.
            return Bound + MathEx.RemapCubic01((float)progress, start, start + (float)(FromSpeed * Duration / 3), 0, 0);
        }
    }
}
