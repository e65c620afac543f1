/*
 * Selects one tab of a strip and slides a marker to it. A click goes through OnButtonClick, where
 * ShouldSelect may hold it back; SelectElement marks the tab and calls GlideTo. That notes the
 * distance between marker and tab and starts animatedFloat, which OnLayout advances.
 * FollowAnimation derives the marker's place and the separators' alpha from its value, so that the
 * separators beside the selected tab are hidden and those beside the one it left return.
 */
using Tamu.MathLib;

using System.Globalization;

namespace Tamu.Interface;

/// <summary>A strip of tabs named "0", "1", and so on, with a marker that glides to the selected one.</summary>
/// <remarks>Inside the container a tab is one unit wide; its parts are anchored by ratio.</remarks>
public partial class AnimatedTabControl : TabControl
{
    public delegate void AnimationHandler(TabControl who, CheckBox sender);

    public delegate void ShouldSelectHandler(string name, ShouldSelectCompletionHandler completion);

    public delegate void ShouldSelectCompletionHandler(bool select);

    public Template? checkBoxTemplate, separatorTemplate;
    public BridgeControl? slider;
    public Control? checkBoxContainer;
    public bool separatorsOn = true;

    /// <summary>A click anywhere on the strip selects the next tab.</summary>
    public bool switcherMode;

    public float animationTime = 0.25f;
    public string? colorOff, colorOn, colorSep;

    /// <summary>The keys of the tabs' texts, for a strip that builds itself.</summary>
    public string[] tags = [];

    /// <summary>Asked before a clicked tab is selected; it may answer later.</summary>
    public ShouldSelectHandler? ShouldSelect;

    public AnimationHandler? OnTabAnimationStart, OnTabAnimationFinish;

    /// <summary>
    /// Entry i stands between tabs i and i + 1.
    /// </summary>
    readonly List<Control> separators = [];
    readonly AnimatedFloat animatedFloat = new();
    CheckBox? previousSelected;
    Control? prevSepL, prevSepR, currSepL, currSepR;
    /// <summary>
    /// The border of the tab glided to, and the marker's offset from it when the glide began.
    /// </summary>
    float startBorder, animBorder;
    int tabCount;

    /// <summary>The name that was selected before the last change.</summary>
    public string? unSelected { get; private set; }

    int SelectedIndex => Selected is null ? -1 : elements.IndexOf(Selected);

    public override void SelectElement(CheckBox? element, bool animation)
    {
        if (element is null)
            return;
        slider?.SetActive(true);
        // Read before Mark changes the selection.
        unSelected = Selected;
        Mark(element.Name);
        if (!IsElementExists(element.Name))
            return;
        EnableSeparators(false);
        if (element != previousSelected)
            GlideTo(element, animation ? animationTime : 0);
    }

    public override void SelectElement(string elementName, bool animation) =>
        SelectElement(elements.GetValueOrDefault(elementName), animation);

    /// <summary>Shows the selected tab as selected, or all tabs alike.</summary>
    public void EnableTab(bool enable)
    {
        GetSelected()?.SetOn(enable);
        slider?.SetActive(enable);
        EnableSeparators(!enable);
    }

    /// <summary>Shows or hides the separators beside the selected tab.</summary>
    public void EnableSeparators(bool enable)
    {
        SeparatorAfter(SelectedIndex - 1)?.alpha = enable ? 1 : 0;
        SeparatorAfter(SelectedIndex)?.alpha = enable ? 1 : 0;
    }

    public override void OnButtonClick(Button sender)
    {
        if (ShouldSelect is null)
            base.OnButtonClick(sender);
        else
            ShouldSelect(sender.Name, select => FinishClick(sender, select));
    }

    public override void OnMove(Vector2 position, Vector2 deltaPos)
    {
        // While the marker glides or lies under the pointer, a drag selects nothing; otherwise
        // further moves would keep asking for a tab.
        if (animatedFloat.Processing || slider?.HitTest(position) == true)
            return;
        foreach (var (_, tab) in elements)
        {
            if (tab.SceneObject.ActiveSelf && tab.HitTest(position))
            {
                OnButtonClick(tab);
                return;
            }
        }
    }

    public override void OnLayout()
    {
        if (!animatedFloat.Processing)
            return;
        animatedFloat.Update(Time.Delta);
        FollowAnimation();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A key without a translation is shown itself. With no tags Init does nothing, and the
        // strip waits for a caller's texts.
        Init(Array.ConvertAll(tags, tag => Localization.Localize(tag, "main") ?? tag));
    }

    void FinishClick(Button sender, bool select)
    {
        // A clicked CheckBox has already flipped its own look, so after a refusal the present tab
        // is selected again to put the looks right.
        if (select)
            base.OnButtonClick(sender);
        else if (Selected is not null)
            SelectElement(Selected, animation: false);
    }

    void SelectNext(Button sender)
    {
        // Tab names are their indexes, so the next one follows by arithmetic and wraps round: of
        // three tabs, "2" leads to 3 % 3, which is "0".
        if (int.TryParse(Selected, CultureInfo.InvariantCulture, out int index))
            SelectElement(TabName((index + 1) % tabCount), animation: true);
        else
            Log.Error("AnimatedTabControl: can't parse Selected item!");
    }

    void GlideTo(CheckBox tab, float seconds)
    {
        OnTabAnimationStart?.Invoke(this, tab);
        startBorder = tab.BorderMin.x;
        // Measured from where the marker is now, so a glide that interrupts another goes on from
        // there. From tab 0 to tab 2, startBorder is 2 and animBorder -2.
        animBorder = (slider?.BorderMin.x ?? startBorder) - startBorder;
        // Needs the tab that is being left, so it runs before previousSelected is replaced.
        PickFadingSeparators();

        bool isFirst = previousSelected is null;
        previousSelected = tab;
        animatedFloat.StartAnimation(0, 1, Curve.NonLinear, seconds);
        // The first selection has no tab to come from, so its whole duration is played at once.
        // The finish handler set here serves later glides too.
        if (isFirst)
        {
            animatedFloat.OnFinish = OnAnimationFinish;
            animatedFloat.Update(seconds);
        }
        FollowAnimation();
    }

    void PickFadingSeparators()
    {
        // A glide that is cut short leaves no separator half faded.
        prevSepL?.alpha = 1;
        prevSepR?.alpha = 1;
        EnableSeparators(false);

        int previous = previousSelected is null ? -1 : elements.IndexOf(previousSelected.Name);
        (prevSepL, prevSepR) = (SeparatorAfter(previous - 1), SeparatorAfter(previous));
        (currSepL, currSepR) = (SeparatorAfter(SelectedIndex - 1), SeparatorAfter(SelectedIndex));

        // The separator between neighbours stays hidden.
        if (prevSepL == currSepR)
            prevSepL = currSepR = null;
        // From tab 1 to tab 2, separator 1 borders both; dropping it from both pairs keeps
        // FollowAnimation from fading it.
        if (prevSepR == currSepL)
            prevSepR = currSepL = null;
    }

    void FollowAnimation()
    {
        float remaining = animatedFloat.Current;
        // At 1 the marker is where the glide began, at 0 on the tab. From tab 0 to tab 2, a value
        // of 0.5 gives 2 + 0.5 * -2 = 1.
        slider?.BorderMin.x = startBorder + remaining * animBorder;
        prevSepL?.alpha = 1 - remaining;
        prevSepR?.alpha = 1 - remaining;
        currSepL?.alpha = remaining;
        currSepR?.alpha = remaining;
    }

    void OnAnimationFinish()
    {
        if (GetSelected() is { } tab)
            OnTabAnimationFinish?.Invoke(this, tab);
    }

    /// <summary>
    /// Null outside the range, so callers need no check for a missing selection or the strip's
    /// ends.
    /// </summary>
    Control? SeparatorAfter(int tab) => tab >= 0 && tab < separators.Count ? separators[tab] : null;

    static string TabName(int index) => index.ToString(CultureInfo.InvariantCulture);
}
