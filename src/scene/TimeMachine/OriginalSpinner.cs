using Tamu.Interface;
using Tamu.MathLib;

/// <summary>The time wheel: dragged, flung or scrolled, it runs its provider's date. Upward is forward.</summary>
/// <remarks>Lengths are pixels of its scale-1 texture. Without friction, it runs until stopped or at a limit.</remarks>
public sealed partial class OriginalSpinner : SpriteBase
{
    public delegate void OnSpinnerDelegate();

    const float SecondsPerDay = 86400;
    const float FramesPerSecond = 60;

    /// <summary>The speed of an arrow's first click: three of the picker's units a second.</summary>
    const float FirstArrowSpeed = 30;

    /// <summary>Clicks of an arrow from a standstill to the provider's limit, each one doubling the speed.</summary>
    const int ArrowClicksToLimit = 5;

    /// <summary>What is left of the speed after a sixtieth of a second at a limit, and the speed at which the run ends.</summary>
    const float LimitDamping = 0.9f, LeastSpeedAtLimit = 1;

    const float SpringRate = 3, Resistance = 0.75f, LeastOverscroll = 0.5f;

    /// <summary>
    /// A run slower than this, in pixels a second, is shown as a creep, one period in so many seconds: a tenth of a pixel
    /// a frame at sixty frames a second, and as slow a run whatever the length of the frame. A creep is a slow motion that
    /// a resting loop finds at its next look, and then shows by a pixel or two.
    /// </summary>
    const float LeastVisibleSpeed = 6, CreepSeconds = 50;

    /// <summary>Raised when the user takes hold of the wheel.</summary>
    public OnSpinnerDelegate? OnChanged;

    /// <summary>Raised with the whole notches of the mouse wheel turned over the wheel, positive upward.</summary>
    public Action<int>? Notched;

    public IValueProvider? valueProvider;

    /// <summary>The period of the strip.</summary>
    public float repeat_height = 80;

    float sliderSpeed;
    float sliderScale = -1;
    float sliderPos;
    float pausedSpeed;
    bool isPaused;
    float overscroll;
    float springSpeed;
    bool isMouseDown;

    /// <summary>What a smooth mouse wheel has turned short of a whole notch.</summary>
    float partNotch;

    /// <summary>In pixels a second, positive while the date runs forward; never beyond the provider's limit.</summary>
    public float SliderSpeed
    {
        get => sliderSpeed;
        set
        {
            sliderSpeed = value;
            UpdateSpeeds();
        }
    }

    /// <summary>Before the scene, which then shows this frame's date.</summary>
    public override int UpdateOrder => -1;

    public float SpinnerPixelScale => uvScale;

    /// <summary>Where the strip stands, from 0 up to <see cref="repeat_height"/>.</summary>
    public float SliderPos => sliderPos;

    /// <summary>How far the strip has turned on while the date stood at a limit.</summary>
    public float Overscroll => overscroll;

    /// <summary>Whether the wheel runs as fast as its provider allows.</summary>
    public bool IsAtSpeedLimit => sliderSpeed != 0 && Math.Abs(sliderSpeed) >= SpeedLimit * (1 - 1e-4f);

    /// <summary>Whether it runs too slowly to be seen, and so creeps on its own.</summary>
    bool IsCreeping => sliderSpeed != 0 && Math.Abs(sliderSpeed) < LeastVisibleSpeed && !isMouseDown;

    /// <summary>The provider's limit in pixels a second; infinity when it has none.</summary>
    float SpeedLimit => valueProvider?.GetMaxSpeed() is { } daysPerSecond && daysPerSecond != -1
        ? Math.Abs(daysPerSecond * sliderScale)
        : float.PositiveInfinity;

    /// <summary>Days per second, negative while the date runs forward.</summary>
    public double getJDPerSec() => (double)sliderSpeed / sliderScale;

    /// <summary>Days per second, negative either way.</summary>
    public double getTouchJDPerSec() => (double)Math.Abs(sliderSpeed) / sliderScale;

    /// <summary>The inverse of <see cref="getJDPerSec"/>. A pause ends at this speed, too.</summary>
    public void setJDPerSec(double jdPerSec, float sliderScale)
    {
        this.sliderScale = sliderScale;
        SliderSpeed = (float)(sliderScale * jdPerSec);
        pausedSpeed = sliderSpeed;
    }

    /// <summary>Sets the pixels per day, a negative number. The date keeps its pace.</summary>
    public void UpdateSliderScale(float sliderScaleValue)
    {
        float ratio = sliderScaleValue / sliderScale;
        sliderScale = sliderScaleValue;
        SliderSpeed *= ratio;
    }

    /// <summary>On makes the date run in real time; off changes nothing.</summary>
    public void TurnNowMode(bool on)
    {
        if (on)
            sliderSpeed = sliderScale / -SecondsPerDay;
    }

    public void Pause()
    {
        (pausedSpeed, isPaused) = (sliderSpeed, true);
        SliderSpeed = 0;
    }

    /// <summary>Ends a pause at the speed it began with.</summary>
    public void Resume()
    {
        if (isPaused)
            SliderSpeed = pausedSpeed;
        isPaused = false;
    }

    /// <summary>Ends a pause at a standstill.</summary>
    public void Stop()
    {
        pausedSpeed = 0;
        Resume();
    }

    /// <summary>Holds the speed within the provider's limit.</summary>
    public void UpdateSpeeds()
    {
        float limit = SpeedLimit;
        sliderSpeed = Math.Clamp(sliderSpeed, -limit, limit);
    }

    /// <summary>A wheel at rest stands on a whole pixel.</summary>
    public void UpdateSliderPos(bool updateValue)
    {
        if (updateValue && sliderSpeed == 0 && springSpeed == 0 && !isMouseDown)
            sliderPos = MathF.Floor(sliderPos);
    }

    /// <param name="fictive">Moves the strip and leaves the date.</param>
    public void Spin(float delta, bool fictive)
    {
        double days = fictive ? 0 : -(double)delta / sliderScale;
        if (valueProvider?.UpdateValue(valueProvider.GetValue() + days) == true)
            delta = PressAgainstLimit(delta, fictive);
        else
            overscroll = 0;

        if (Math.Abs(overscroll) < LeastOverscroll)
            springSpeed = 0;
        if (Math.Abs(delta) < LeastVisibleSpeed * Time.Delta && !fictive && sliderSpeed != 0)
            delta = (delta > 0 ? 1 : -1) * repeat_height * Time.Delta / CreepSeconds;
        sliderPos = (float)MathEx.Remainder((double)sliderPos + delta, repeat_height);
    }

    public override void OnBegin(Vector2 position)
    {
        isMouseDown = true;
        OnChanged?.Invoke();
        sliderSpeed = springSpeed = 0;
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        if (!isMouseDown)
            return;
        sliderSpeed = 0;
        Spin(deltaPos.y / uvScale, fictive: false);
    }

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        if (overscroll != 0)
            SpringBack();
        else if (deltaTime > 0)
            SliderSpeed = deltaPos.y / uvScale / (2 * deltaTime);
    }

    public override void OnEnd()
    {
        isMouseDown = false;
        SpringBack();
    }

    /// <summary>Stops the wheel and hands on each whole notch, for the date to step by one of the picked unit.</summary>
    public override void OnWheel(float wheel)
    {
        OnChanged?.Invoke();
        SliderSpeed = 0;
        SpringBack();
        partNotch += wheel;
        int notches = (int)partNotch;
        partNotch -= notches;
        if (notches != 0)
            Notched?.Invoke(notches);
    }

    /// <summary>Runs the date forward (1) or backward (-1), twice as fast as it already does up to the limit.</summary>
    /// <remarks>The first click runs at three units a second, or slower where the limit is near, so that every click still counts.</remarks>
    public void Hurry(int direction)
    {
        OnChanged?.Invoke();
        float start = Math.Min(FirstArrowSpeed, SpeedLimit / (1 << (ArrowClicksToLimit - 1)));
        SliderSpeed = direction * Math.Max(start, 2 * sliderSpeed * direction);
    }

    protected override void Update()
    {
        if (sliderSpeed != 0)
            Spin(sliderSpeed * Time.Delta, fictive: false);
        else if (springSpeed != 0)
            Spin(springSpeed * Time.Delta, fictive: true);
        UpdateSliderPos(updateValue: true);
    }

    /// <returns>What is left of the step: ever less on the way out, and ever less on the way back.</returns>
    float PressAgainstLimit(float delta, bool fictive)
    {
        float stretch = Scalar.Clamp01(Math.Abs(overscroll) * Resistance / repeat_height);
        delta *= fictive ? stretch : 1 - stretch;
        overscroll += delta;
        if (!fictive && sliderSpeed != 0)
            Brake();
        return delta;
    }

    void Brake()
    {
        SliderSpeed *= MathF.Pow(LimitDamping, Time.Delta * FramesPerSecond);
        if (Math.Abs(sliderSpeed) >= LeastSpeedAtLimit)
            return;
        sliderSpeed = 0;
        SpringBack();
    }

    void SpringBack() => springSpeed = -SpringRate * overscroll;
}
