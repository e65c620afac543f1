/*
 * Renders the control on four cards, in both notations and at two widths, and saves a screenshot
 * to be judged by eye, since nothing is asserted.
 */
namespace Tamu.Interface.Tests;
public sealed class CoordinateLook
{
    [Fact] public void Look()
    {
        using var stage = new Stage(900, 480, graphics: true);
        foreach (var (x, y, w, mode) in new[] { (8, 8, 480, "0"), (8, 240, 480, "1"), (520, 8, 352, "1"), (520, 240, 352, "1") })
        {
            var card = stage.Root.AddCard("c").AtLeft(x).AtTop(y).Sized(w, 220);
            var form = card.Add<CoordinateControl>(Template.Get(CoordinateControl.TemplatePath));
            form.SetState(new(-33.8688, 151.2093, 58), 1, "m", mode);
            // Empties latitude and elevation on the last card only, to show blank fields beside
            // filled ones.
            if (x == 520 && y == 240) { for (int i = 0; i < 3; i++) form._editDMS[i].SetText(""); form._editDMS[6].SetText(""); }
        }
        stage.Host.Step(5);
        stage.Host.SaveScreenshot("/tmp/plat_coord.png");
    }
}
