/*
 * Cross-fades pictures on the two sprites of a SequentialView. Animate either displays a picture
 * or queues it, and Update moves the running fade on or, when none runs, displays the next in the
 * queue. Each fade ends in OnAlphaAnimationFinish, which reports the old picture as hidden and the
 * new one as ready.
 */
using Tamu.MathLib;

namespace Tamu.Interface.Media;

/// <summary>Fades each picture in over the one before. The first shows at once; those that come during a fade wait.</summary>
public class AlphaAnimator : Component, IAnimator
{
    public SequentialView view = null!;
    public bool alphaEffect;

    /// <summary>In seconds.</summary>
    public float effectTime;

    public AnimationPermission? permission;

    readonly Queue<(Material Material, Texture Texture)> exposition = [];
    readonly AnimatedFloat fade = new();

    Texture? front, back;

    public AlphaAnimator() => fade.OnFinish = OnAlphaAnimationFinish;

    public event PictureViewChangedEventHandler? PictureHid;

    public event PictureViewChangedEventHandler? PictureReady;

    public event SizeChangedEventHandler? ViewSizeChanged;

    public void Animate(Material material, Texture texture)
    {
        // A picture may still wait after a fade has ended, until the next Update; checking the
        // queue too keeps a newcomer from overtaking it.
        if (fade.Processing || exposition.Count > 0)
            exposition.Enqueue((material, texture));
        else
            Display(material, texture);
    }

    public void ResetView()
    {
        exposition.Clear();
        fade.processing = false;
        front = back = null;
        view.Front.alpha = view.Back.alpha = 0;
    }

    protected override void OnCreate()
    {
        view.SizeChanged = size => ViewSizeChanged?.Invoke(size);
        ViewSizeChanged?.Invoke(view.size);
    }

    protected override void Update()
    {
        // Holds both the running fade and the queue; without a permission object nothing is held.
        if (permission is { AnimationAllowed: false })
            return;

        if (fade.Processing)
        {
            // The end of the fade may bring the other sprite to the front.
            float opacity = fade.Update(Time.Delta);
            if (fade.Processing)
                view.Front.alpha = opacity;
        }
        else if (exposition.TryDequeue(out var next))
        {
            Display(next.Material, next.Texture);
        }
    }

    void Display(Material material, Texture texture)
    {
        (back, front) = (front, texture);
        // Swaps the view's sprites, so Front means the new picture's sprite only after this call.
        view.ShowInFront(material, texture);
        view.Front.alpha = 0;
        // With no picture before it, or with alphaEffect off, the fade gets a duration of 0.
        fade.StartAnimation(1, 0, Curve.Linear, alphaEffect && back is not null ? effectTime : 0);
    }

    void OnAlphaAnimationFinish()
    {
        (view.Front.alpha, view.Back.alpha) = (1, 0);
        // The back sprite is already transparent here, so a listener may unload its texture.
        if (back is not null)
            PictureHid?.Invoke(back);
        if (front is not null)
            PictureReady?.Invoke(front);
    }
}
