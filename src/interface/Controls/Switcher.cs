/*
 * Holds an on or off state and slides the thumb between the two ends of the track. Taps and flicks
 * go through UserSetOn, which calls SetOn and then raises OnStateChanged if the state changed.
 * SetOn swaps the two buttons and starts switcherAnimation, Update advances it, and OnLayout reads
 * its current value to place the thumb and fade the lit track.
 */
using Tamu.MathLib;

namespace Tamu.Interface;

/// <summary>A switch whose thumb, the buttons "off" and "on", slides along its normal look when tapped or flicked.</summary>
public class Switcher : Button
{
    const float SlideSeconds = 0.25f;
    const float LeastFlickSpeed = 10;

    public delegate void OnSwitcherDelegate(Switcher who, bool on);

    public OnSwitcherDelegate? OnSwitcherClick, OnSwitcherDown;

    /// <summary>Raised when the user changes the state.</summary>
    public OnSwitcherDelegate? OnStateChanged;

    public bool On;
    public Button? offButton, onButton;

    /// <summary>The track.</summary>
    public SpriteBase? normalState;

    /// <summary>An optional second track that fades in as the thumb moves to "on".</summary>
    public Control? litTrack;

    readonly AnimatedFloat switcherAnimation = new();

    public bool GetOn() => On;

    /// <summary>
    /// Raises no event, so OnCreate can use it to show the initial state unreported.
    /// </summary>
    public virtual void SetOn(bool val, bool animated)
    {
        On = val;
        offButton?.SetActive(!val);
        onButton?.SetActive(val);
        switcherAnimation.StartAnimation(val ? 1 : 0, switcherAnimation.target, Curve.NonLinear, animated ? SlideSeconds : 0);
    }

    public void UserSetOn(bool val, bool animated)
    {
        if (On == val)
            return;
        SetOn(val, animated);
        OnStateChanged?.Invoke(this, On);
    }

    public override bool IsScrollable() => true;

    public override void OnBegin(Vector2 position)
    {
        base.OnBegin(position);
        // Both buttons get the pressed look, since a flick may swap them while the pointer is
        // down.
        PressThumb(true);
        OnSwitcherDown?.Invoke(this, On);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        PressThumb(false);
        OnSwitcherClick?.Invoke(this, On);
    }

    public override void OnSlide(Vector2 position, Vector2 deltaPos, float deltaTime)
    {
        // The direction picks the state, right for on: 3 to the right in 0.02 seconds is a speed
        // of 150. Flicks are ignored while the thumb is still sliding, and a zero time would
        // divide by zero.
        if (deltaTime != 0 && MathF.Abs(deltaPos.x / deltaTime) > LeastFlickSpeed && !switcherAnimation.Processing)
            UserSetOn(deltaPos.x / deltaTime > 0, animated: true);
    }

    public override void OnLayout()
    {
        // Set before the early return, so the fade works without a normalState.
        litTrack?.alpha = switcherAnimation.Current;
        if (normalState is null)
            return;
        float track = normalState.get_expected_size(this, in_points: true).x;
        PlaceThumb(offButton, track);
        PlaceThumb(onButton, track);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        offButton ??= this.GetChild<Button>("off");
        onButton ??= this.GetChild<Button>("on");
        normalState = normalControl as SpriteBase;
        OnButtonClick = _ => UserSetOn(!On, animated: true);
        MouseControl = true;
        // Comes after the buttons are found, because SetOn skips those that are null.
        SetOn(On, animated: false);
    }

    protected override void Update()
    {
        if (switcherAnimation.Processing)
            switcherAnimation.Update(Time.Delta);
    }

    void PressThumb(bool isPressed)
    {
        offButton?.SetPressed(isPressed);
        onButton?.SetPressed(isPressed);
    }

    void PlaceThumb(Button? thumb, float track)
    {
        if (thumb is null)
            return;
        float travel = track - thumb.get_expected_size(this, in_points: true).x;
        // Centres the track in the control, then adds the travelled part. With a control of 100, a
        // track of 60 and a thumb of 20, off lies at 20 and on at 60.
        thumb.BorderMin.x = (get_size(in_points: true).x - track) / 2 + WholePixel(switcherAnimation.Current * travel);
    }
}
