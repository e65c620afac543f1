/*
 * Compares two runs of the app that end at the same window size and scale 2, one started there and
 * one moved there from 960 x 540 at scale 1. Both are reduced to lists of strings, so a mismatch
 * shows which element kept its old size.
 */
namespace Tamu.App.Tests;

/// <summary>The window is dragged to a denser monitor while the app runs.</summary>
public class DisplayScaleTests
{
    /// <summary>
    /// In the second case the pixel size stays at 960 x 540, so only the change of scale can
    /// trigger the update.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_interface_and_the_scene_become_what_a_start_at_the_new_scale_gives(int width, int height)
    {
        Assert.Equal(SizesAfterMoving(width, height, scale: 2), SizesAfterMoving(960, 540, scale: 1));

        string[] SizesAfterMoving(int firstWidth, int firstHeight, float scale)
        {
            using var app = new RunningApp(firstWidth, firstHeight, scale);
            app.Click("SearchButton").Type("ti");
            Screen.Set(width, height, 2);
            app.Settle();

            var marker = app.Scene.SelectedPlanet!.Hud!;
            return
            [
                .. OnScreen.Controls.Where(control => control is not StarLabel)
                    .Select(control => $"{control.Transform.Path} {control.size.x:0} x {control.size.y:0}").Order(),
                $"ring {marker.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Mesh!.Bounds.Size.x}",
                $"caption {marker.GetComponentInChildren<TextMesh>(includeInactive: true)!.Size.x}",
                $"stars {SceneObject.FindComponent<Stars>()!.pointMaterial.GetFloat("_MinRadius")}",
                $"shaders {Shader.Globals.GetVector("_DeviceScreenParams").w}",
            ];
        }
    }
}
