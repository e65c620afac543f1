namespace Tamu.Interface;

/// <summary>A list whose rows depend on its size, and whose clipping panel draws only while the list is shown.</summary>
public abstract class SheetList : ListControl
{
    Vector2 prevSize;

    public override void OnEnableImplTamu() => clippingPanel?.SetActive(true);

    public override void OnDisableImplTamu()
    {
        clippingPanel?.SetActive(false);
        base.OnDisableImplTamu();
    }

    public override void OnLayout()
    {
        FitRows(get_size(in_points: true).x);
        if (!Vector2.Approximately(size, prevSize))
        {
            prevSize = size;
            ResetContent();
            ScrollToPos(0, animated: false, discrete: false);
        }

        base.OnLayout();
    }

    /// <summary>Runs at every layout, before the rows are measured.</summary>
    /// <param name="width">In points.</param>
    protected virtual void FitRows(float width) { }
}
