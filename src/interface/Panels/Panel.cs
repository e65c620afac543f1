using Tamu.MathLib;

namespace Tamu.Interface;

/// <summary>A part of the interface that opens and closes: it slides in when docked to a side and fades in when full.</summary>
public class Panel : Control, IPanelTag
{
    public enum PanelState
    {
        Closed,
        Opened,
        Closing,
        Opening,
    }

    public enum PanelAnchorType
    {
        Left,
        Right,
        Full,
        Custom,
    }

    public const float CLOSED = 0;
    public const float OPENED = 1;

    /// <summary>A side panel wider than this fraction of the screen takes the whole width.</summary>
    const float fullScreenKoef = 2f / 3;

    public Curve animationCurve = Curve.NonLinear;
    public string? panelTag;

    protected readonly AnimatedFloat _animation = new();

    [Cloned]
    float? _maxPanelWidth;

    static Panel() => Runtime.OnReset(() => MaxWidth = 1);

    public event Action<Panel>? OnWillOpen;

    public event Action<Panel>? OnDidOpen;

    public event Action<Panel>? OnWillClose;

    public event Action<Panel>? OnDidClose;

    /// <summary>The limit of a side panel's width, as a fraction of the screen's.</summary>
    public static float MaxWidth { get; set; } = 1;

    /// <summary>The seconds that opening takes, and closing.</summary>
    public float openingTime { get; set; } = 0.25f;

    public PanelState State { get; protected set; }

    public bool IsOpened => State == PanelState.Opened;

    public bool IsClosed => State == PanelState.Closed;

    public bool IsOpening => State == PanelState.Opening;

    public bool IsClosing => State == PanelState.Closing;

    public bool IsAnimating => IsOpening || IsClosing;

    public virtual string? PanelTag => panelTag;

    /// <summary>Whether the open panel hides all that lies behind it from the pointer.</summary>
    public virtual bool ShouldSkipTouch => PanelAnchorX == PanelAnchorType.Full;

    public virtual PanelAnchorType PanelAnchorX => Anchor[0] switch
    {
        anchor.MIN_SIDE => PanelAnchorType.Left,
        anchor.MAX_SIDE => PanelAnchorType.Right,
        anchor.BOTH_SIDE => PanelAnchorType.Full,
        _ => PanelAnchorType.Custom,
    };

    /// <summary>This panel's own <see cref="MaxWidth"/>.</summary>
    public float MaxPanelWidth
    {
        get => _maxPanelWidth ?? MaxWidth;
        set => _maxPanelWidth = value;
    }

    /// <summary>The width of a side panel in points.</summary>
    public float PanelWidth
    {
        get
        {
            float screen = Screen.Width / PixelScale;
            float usual = Device.IsTablet ? 400 : 320;
            return MathF.Min(MaxPanelWidth * screen, usual > fullScreenKoef * screen ? MathF.Truncate(screen) : usual);
        }
    }

    public float PanelWidthSafeZones
    {
        get
        {
            var (left, right, _, _) = SafeZones.GetInterfaceSafeZoneInsets();
            float inset = PanelAnchorX switch
            {
                PanelAnchorType.Left => left,
                PanelAnchorType.Right => right,
                _ => 0,
            };
            return PanelWidth + inset / PixelScale;
        }
    }

    public void Open()
    {
        if (!IsOpened && !IsOpening)
            WillOpen();
    }

    public virtual void Close()
    {
        if (IsOpened || IsOpening)
            WillClose();
    }

    public virtual void OnBackButtonPressed() => Close();

    public virtual void WillOpen()
    {
        bool wasHidden = !SceneObject.ActiveSelf;
        State = PanelState.Opening;
        SetActive(true);
        InitSize();
        InitAppearance();

        // This frame's layout may be over, and the panel must not be drawn open before it has begun to appear.
        if (wasHidden)
            Layout(get_parent());
        AnimateTo(OPENED, DidOpen);
        OnWillOpen?.Invoke(this);
    }

    public virtual void DidOpen()
    {
        State = PanelState.Opened;
        OnDidOpen?.Invoke(this);
    }

    public virtual void WillClose()
    {
        State = PanelState.Closing;
        AnimateTo(CLOSED, DidClose);
        OnWillClose?.Invoke(this);
    }

    public virtual void DidClose()
    {
        State = PanelState.Closed;
        SetActive(false);
        OnDidClose?.Invoke(this);
    }

    public virtual void InitSize()
    {
        if (PanelAnchorX is PanelAnchorType.Left or PanelAnchorType.Right)
            DesignSize.x = PanelWidthSafeZones;
    }

    /// <param name="animationState">0 closed to 1 open.</param>
    public virtual void UpdateAppearanceProgress(float animationState)
    {
        switch (PanelAnchorX)
        {
            case PanelAnchorType.Full:
                alpha = animationState;
                break;
            case PanelAnchorType.Left:
                BorderMin.x = (animationState - 1) * PanelWidthSafeZones;
                break;
            case PanelAnchorType.Right:
                BorderMax.x = (animationState - 1) * PanelWidthSafeZones;
                break;
        }
    }

    public virtual bool NeedRedraw(float animationState) => PanelAnchorX == PanelAnchorType.Custom;

    public virtual void InitAppearance() => UpdateAppearanceProgress(CLOSED);

    protected override void Update() => UpdateAppearanceProgress(_animation.Update(Time.Delta));

    void AnimateTo(float progress, Action finish)
    {
        _animation.OnFinish = finish;
        _animation.StartAnimation(progress, _animation.Current, animationCurve, openingTime);
    }
}
