/*
 * Moves the sheet and the strip of facts so that one is gone before the other's content changes.
 * ChangeSheet picks the way out for whatever is showing, and ShowContent then swaps the content
 * and opens or closes the sheet. Move gives sliderState a transitional value and sets the final
 * one when switchAnimation ends. The panel's Update steps switchAnimation and then calls
 * StepFacts, while OnLayout turns both progress values into positions.
 */
using Tamu.Interface;
using Tamu.MathLib;

namespace Tamu.Marovia;

// The sheet that shows a section, and the strip of facts that takes turns with it.
public partial class InfoView
{
    /// <summary>The facts stay away for this many seconds after the camera was moved.</summary>
    const float FactsPause = 2;

    public Button factView = null!;
    public SpriteText factText = null!;
    public ClippingPanel clippingPanel = null!;

    readonly AnimatedFloat switchAnimation = new(), factAnimation = new();
    SceneObject? activeSliderSceneObject;
    /// <summary>
    /// Runs from 0, away, to 1, in place. The layout also caps it at 1 - switchAnimation.Current,
    /// so a sheet that is 0.3 out leaves the strip at most 0.7.
    /// </summary>
    float factProgress = 1;

    /// <summary>
    /// CLOSED and HIDDEN both put the sheet off the screen, but CLOSED keeps a section that another
    /// click brings back, and only HIDDEN lets the facts run.
    /// </summary>
    public SliderState sliderState { get; private set; } = SliderState.HIDDEN;

    /// <summary>The share of the sheet that is on the screen.</summary>
    float SliderShown => MathF.Min(switchAnimation.Current, _appearanceProgress);

    bool IsSliderOut => sliderState is SliderState.OPENED or SliderState.HIDE2OPEN or SliderState.CLOSE2OPEN;

    public void OpenSlider(bool animated)
    {
        UpdateSliderActiveView();
        Move(sliderState == SliderState.CLOSED ? SliderState.CLOSE2OPEN : SliderState.HIDE2OPEN, SliderState.OPENED, animated);
    }

    public void CloseSlider(bool animated) =>
        Move(sliderState == SliderState.OPENED ? SliderState.OPEN2CLOSE : SliderState.HIDE2CLOSE, SliderState.CLOSED, animated);

    public void HideSlider(bool animated) =>
        Move(sliderState == SliderState.OPENED ? SliderState.OPEN2HIDE : SliderState.CLOSE2HIDE, SliderState.HIDDEN, animated);

    /// <summary>Takes the sheet away to change its content.</summary>
    public void CloseAndOpenSlider(bool doOpenSlider)
    {
        Log.Info("CLOSE AND OPEN slider");
        // The state is already CLOSED when ShowContent runs, so OpenSlider goes on by CLOSE2OPEN.
        Move(SliderState.OPEN2CLOSE, SliderState.CLOSED, animated: true, () => ShowContent(doOpenSlider));
    }

    /// <summary>
    /// The state must stay HIDDEN meanwhile, since StepFacts advances factAnimation in no other
    /// state and ShowContent waits for its end.
    /// </summary>
    public void HideFactsAndOpenSlider(bool doOpenSlider) =>
        Animate(factAnimation, factProgress, 0, AnimationTime, () => ShowContent(doOpenSlider));

    void ChangeSheet(bool open)
    {
        if (sliderState == SliderState.HIDDEN && factProgress > 0 && factView.SceneObject.ActiveSelf)
            HideFactsAndOpenSlider(open);
        else if (sliderState is SliderState.CLOSED or SliderState.HIDDEN)
            ShowContent(open);
        else
            CloseAndOpenSlider(open);
    }

    void ShowContent(bool open)
    {
        factProgress = 0;
        if (open)
        {
            OpenSlider(animated: true);
            return;
        }

        UpdateSliderActiveView();
        CloseSlider(animated: false);
    }

    void Move(SliderState way, SliderState end, bool animated, Action? then = null)
    {
        StopFacts();
        sliderState = way;
        float shown = end == SliderState.OPENED ? 1 : 0;
        // Starting from the current value lets a move that is cut short turn back without a jump.
        // Its callback is replaced too, so the abandoned end state is not set.
        Animate(switchAnimation, switchAnimation.Current, shown, animated ? AnimationTime : 0, Arrive);

        void Arrive()
        {
            sliderState = end;
            then?.Invoke();
        }
    }

    void UpdateSliderActiveView()
    {
        foreach (Control content in (Control[])[genInfoList, mythList, interiorList, tableList, galleryVList, webWiki])
            content.SceneObject.SetActive(content.SceneObject == activeSliderSceneObject);

        // The lists share the panel, and the one that left has switched it off.
        if (activeSliderSceneObject?.GetComponent<ListControl>() is not null)
            clippingPanel.SetActive(true);
    }

    void ShowAnotherFact() => factText.Text = infoProvider.GetFact();

    void StopFacts()
    {
        // Cleared before stopping, so that a waiting ShowContent cannot run. factProgress keeps
        // its value, and StepFacts goes on from there.
        factAnimation.OnFinish = null;
        factAnimation.StopAnimation();
    }

    void StepFacts()
    {
        if (sliderState != SliderState.HIDDEN)
            return;
        if (factAnimation.Processing)
        {
            factProgress = factAnimation.Update(Time.Delta);
            return;
        }

        // A camera move at second 10 keeps the strip away until second 12; each further move
        // starts the pause anew.
        double back = infoProvider.infoCameraLastActionTime + FactsPause;
        float wanted = Time.Realtime < back ? 0 : 1;
        if (wanted == 0)
            Rest.ShowBy(back);
        if (factProgress == wanted)
            return;
        // The text changes only while the strip is fully away, never in sight.
        if (factProgress == 0)
            ShowAnotherFact();
        Animate(factAnimation, factProgress, wanted, AnimationTime);
    }
}
