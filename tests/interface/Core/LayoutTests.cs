/*
 * Checks how controls get their size, position, scale and opacity from their parent, their anchors
 * and their borders. Tests build a small tree on a stage of 1000 by 800, step the host so that
 * layout runs, and compare the results; a few call layout or rounding methods directly or read
 * values that are updated at once. Positions count from the middle of the stage to the middle of
 * the control, with y upwards, and already include the position of the parent.
 */
using static Tamu.Interface.Control;

namespace Tamu.Interface.Tests;

public sealed class LayoutTests : IDisposable
{
    readonly Stage stage = new(1000, 800);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_stretched_root_keeps_its_borders_at_its_pixel_scale()
    {
        var root = new SceneObject().AddComponent<Control>().FillX(10, 30).FillY(top: 40, bottom: 20);
        root.forcedScale = 2;
        // Without a parent the root fills the stage, and its borders count double at scale 2: 1000
        // - 2 * 40 = 920 and 800 - 2 * 60 = 680. The unequal borders move its centre by half their
        // difference, again doubled, so -20 on both axes.
        root.Layout(null);

        Assert.Equal((new Vector2(920, 680), new Vector2(-20, -20)), (root.size, root.position));
    }

    [Fact]
    public void A_child_is_placed_from_the_sides_of_its_parent_and_its_object_follows()
    {
        var parent = stage.Root.Add<Control>("Parent").Sized(400, 300).CenterX(10).CenterY(10);
        var child = parent.Add<Control>("Child").Sized(50, 20).AtLeft(5).AtTop(7);
        stage.Host.Step();

        // The parent's left edge is at 10 - 200 = -190; adding the border of 5 and half the
        // child's width of 25 gives -160. Its top is at 160, and 160 - 7 - 10 = 143.
        Assert.Equal(new Vector2(-160, 143), child.position);
        Assert.Equal(child.position, (Vector2)child.Transform.Position);
        // The smallest size that holds the child with its borders: 5 + 50 wide and 7 + 20 high.
        Assert.Equal(new Vector2(55, 27), parent.get_sufficient_size(self_include: false, in_points: true));
    }

    [Fact]
    public void A_ratio_anchor_grows_with_the_parent_and_proportions_fit_inside()
    {
        var parent = stage.Show<Control>(control => control.Sized(100, 100));
        var ratio = parent.Add<Control>("Ratio").Sized(20, 20).AtLeft(10);
        // Set for the x axis while the parent is 100 wide. At 150 the width and the left border
        // both grow by half, from 20 to 30 and from 10 to 15.
        ratio.Anchor[0] = anchor.RATIO;
        var fitted = parent.Add<Control>("Fitted").Fill();
        (fitted.keepProportions, fitted.InitialSize) = (true, new Vector2(4, 3));
        parent.Wide(150);
        stage.Host.Step();

        Assert.Equal((30, -75 + 15 + 15), (ratio.size.x, ratio.position.x));
        // In 150 by 100 the height is the limit, so 4:3 gives a width of 100 * 4 / 3.
        Assert.Equal(400 / 3f, fitted.size.x, 3);
        Assert.Equal(100, fitted.size.y, 3);
    }

    [Fact]
    public void A_transparent_tree_is_laid_out_once_more_and_then_left_alone()
    {
        var parent = stage.Root.AddGroup("Parent");
        var child = parent.Add<Control>("Child").Sized(10, 10);
        parent.alpha = 0;
        stage.Host.Step();
        // The tree has had its one layout while transparent, so this width is not applied in the
        // next step and has to be caught up on when the parent shows again.
        child.Wide(20);
        stage.Host.Step();
        Assert.Equal((0, 10), (child.finalAlpha, child.size.x));

        parent.alpha = 0.5f;
        stage.Host.Step();
        Assert.Equal((0.5f, 20), (child.finalAlpha, child.size.x));
    }

    [Fact]
    public void Rounding_puts_edges_and_lengths_on_whole_pixels()
    {
        var odd = stage.Show<Control>(control => control.Sized(11, 10).roundPixel = true);
        // A width of 11 around the centre would put the edges at -5.5 and 5.5; a shift of 0.5
        // brings them to -5 and 6. The height of 10 needs no shift.
        Assert.Equal(new Vector2(0.5f, 0), odd.position);
        Assert.Equal(6, odd.EvenSize(4));

        odd.forcedScale = 2;
        // At scale 2 a pixel is half a unit: 2.25 is 4.5 pixels, rounded to 5, which is 2.5 units.
        Assert.Equal(2.5f, odd.WholePixel(2.25));
    }

    [Fact]
    public void The_small_scale_type_is_inherited()
    {
        var parent = stage.Show<Control>(control => control.relativeScale = RelativeScale.small);
        Assert.Equal((1, 0), (stage.Root.ScaleType, parent.AddGroup("Child").ScaleType));
    }

    /// <summary>
    /// Without portions the width is shared equally in whole pixels and the last cell takes the
    /// remainder. A portion of 0.25 is a fraction of 200, and the last cell gets what is left, 150,
    /// whatever its own portion of 60 says. Two portions for three cells do not match, so no cell
    /// gets a width.
    /// </summary>
    [Theory]
    [InlineData(100, new float[0], new float[] { 33, 33, 34 })]
    [InlineData(200, new[] { 0.25f, 60 }, new float[] { 50, 150 })]
    [InlineData(200, new[] { 0.5f, 0.5f }, new float[] { 0, 0, 0 })]
    [InlineData(200, new float[0], new float[] { 200 })]
    public void Portions_split_the_width(float width, float[] portions, float[] expected)
    {
        var row = stage.Show<PortionsControl>(control =>
        {
            control.Sized(width, 40).Portions = portions;
            foreach (float _ in expected)
                control.Add<Control>("Cell");
        });

        Assert.Equal(expected, row.Transform.ToArray().Select(cell => cell.GetComponent<Control>()!.size.x));
    }

    [Fact]
    public void A_scaling_panel_stretches_children_that_are_laid_out_at_its_initial_size()
    {
        var panel = stage.Show<ScalingPanel>(control => control.Sized(100, 50).AddGroup("Child"));
        // The size at first showing stays the reference: 200 / 100 = 2 and 150 / 50 = 3 become the
        // scale, while the child is still laid out in 100 by 50.
        panel.Sized(200, 150);
        stage.Host.Step();

        Assert.Equal(new Vector3(2, 3, 1), panel.Transform.LocalScale);
        Assert.Equal(new Vector2(100, 50), panel.GetChild<Control>("Child")!.size);
        Assert.Equal(new Vector2(200, 150), panel.get_size(in_points: true));
    }

    [Fact]
    public void The_shallowest_descendant_of_a_name_is_found_and_never_the_control_itself()
    {
        var top = stage.Root.AddGroup("Part");
        // Added before the shallower one, so a search that went down each branch in turn would
        // find this one first.
        var deep = top.AddGroup("A").AddGroup("B").AddGroup("Part");
        var shallow = top.AddGroup("C").AddGroup("Part");

        Assert.Same(shallow, top.GetChildRecursively<Control>("Part"));
        Assert.Same(deep, top.GetChild<Control>("A/B/Part"));
        Assert.Null(top.GetChild<Control>("Part"));
    }

    [Fact]
    public void A_safe_zone_protects_the_edges_it_is_attached_to_and_those_that_are_forced()
    {
        SafeZones.CustomInsets = () => new Insets(0, 0, 88, 34);
        SafeZones.CustomDesignInsetsFactor = () => new Insets(1, 1, 1, 1);
        // At scale 2 the top inset of 88 becomes a border of 44. The bottom inset of 34 is ignored
        // until it is forced, since the zone is attached to the top only, and then gives 17.
        var zone = stage.Show<SafeZoneControl>(control => (control.FillX().AtTop().Automatic, control.forcedScale) = (true, 2));
        Assert.Equal((44, 0), (zone.BorderMax.y, zone.BorderMin.y));

        zone.ForcedBottomSafeZone = SafeZoneControl.ForcedState.ForcedEnabled;
        Assert.Equal(17, zone.BorderMin.y);
    }
}
