namespace Tamu.Interface;

/// <summary>Opens an alert in stages: the background fades in, the box grows wide, then high, then its content appears.</summary>
public sealed class AlertAnimation : Component, IPanelAnimation
{
    const float LeastStartSize = 10;

    /// <summary>The background's opacity for each unit of progress, until the box begins to grow.</summary>
    const float BackgroundFadeRate = 1.5f;

    /// <summary>The progress at which each <see cref="AnimationState"/> begins.</summary>
    static readonly float[] _animationStatesOrder = [0, 0.001f, 0.1f, 0.3f, 0.6f, 1];

    public Control[] _background = [], _boxAlertContent = [];
    public Control? _box, _boxBackground;

    Vector2 startSize = new(LeastStartSize, LeastStartSize), finishSize;
    bool _initComplete;

    public enum AnimationState
    {
        Hide,
        BlurFade,
        BoxWidth,
        BoxHeigh,
        TimePickFade,
        Complete,
    }

    public AnimationState CurrentAnimationState { get; set; }

    public void Init(Vector2 alertBoxSize)
    {
        if (_boxBackground is Sprite9 frame)
        {
            startSize.x = MathF.Max(frame.BorderLeft + frame.BorderRight, LeastStartSize);
            startSize.y = MathF.Max(frame.BorderTop + frame.BorderBottom, LeastStartSize);
        }
        finishSize = alertBoxSize;
        _initComplete = true;
    }

    public bool IsInitComplete() => _initComplete;

    public void UpdateAnimationState(float newState)
    {
        (CurrentAnimationState, float part) = StageAt(newState);
        float backgroundAlpha = CurrentAnimationState switch
        {
            AnimationState.Hide => 0,
            AnimationState.BlurFade => BackgroundFadeRate * newState,
            _ => 1,
        };
        _box?.DesignSize = BoxSize(part);
        _box?.alpha = backgroundAlpha;
        foreach (Control control in _background)
            control.alpha = backgroundAlpha;
        foreach (Control control in _boxAlertContent)
            control.alpha = CurrentAnimationState >= AnimationState.TimePickFade ? part : 0;
    }

    /// <summary>The stage of a progress, and how much of that stage is done.</summary>
    static (AnimationState, float) StageAt(float progress)
    {
        for (int i = 0; i < _animationStatesOrder.Length - 1; i++)
        {
            var (from, to) = (_animationStatesOrder[i], _animationStatesOrder[i + 1]);
            if (from <= progress && progress < to)
                return ((AnimationState)i, (progress - from) / (to - from));
        }
        return (AnimationState.Complete, 1);
    }

    Vector2 BoxSize(float part) => CurrentAnimationState switch
    {
        AnimationState.BlurFade => startSize,
        AnimationState.BoxWidth => new(Scalar.Lerp(startSize.x, finishSize.x, part), startSize.y),
        AnimationState.BoxHeigh => new(finishSize.x, Scalar.Lerp(startSize.y, finishSize.y, part)),
        _ => finishSize,
    };
}
