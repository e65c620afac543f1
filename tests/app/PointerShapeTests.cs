/*
 * Records the shapes an app asks the system pointer to take, while a simulated mouse tours
 * buttons, empty sky, the Moon, the Earth and a text field. The recorder replaces the system's
 * pointer through the app's prepare hook, so each change lands in its list in order. After each
 * move the app is stepped for two frames before the list is read.
 */
using Tamu.Interface;

namespace Tamu.App.Tests;

public class PointerShapeTests
{
    sealed class Pointer : ISystemPointer
    {
        public List<PointerShape> Shown { get; } = [];

        public void Show(PointerShape shape) => Shown.Add(shape);
    }

    [Fact]
    public void The_pointer_is_a_hand_over_what_takes_a_click_a_text_cursor_over_a_field_and_an_arrow_elsewhere()
    {
        var pointer = new Pointer();
        using var app = new RunningApp(prepare: _ => Host.Provide<ISystemPointer>(pointer));
        // The Moon's place on screen comes from its last drawn position, so the app must be
        // running before this is asked.
        var moon = app.Scene.SolarCameraManager.MainCamera.WorldToScreenPoint(app.Scene.moon!.LastPosition);

        (Vector2 Place, PointerShape Shape)[] tour =
        [
            (OnScreen.At("SearchButton"), PointerShape.Hand),
            (OnScreen.At("MenuButton") + new Vector2(3, 0), PointerShape.Hand),
            (RunningApp.EmptySky, PointerShape.Arrow),
            (new Vector2(moon.x, moon.y), PointerShape.Hand),
            (new Vector2(Screen.Width / 2f, Screen.Height / 2f), PointerShape.Arrow), // the Earth, selected already
        ];
        foreach (var (place, shape) in tour)
        {
            app.Host.MovePointer(place);
            app.Host.Step(2);
            Assert.Equal(shape, pointer.Shown.LastOrDefault());
        }
        // Told only when it changes: the two places on the buttons made one hand.
        Assert.Equal([PointerShape.Hand, PointerShape.Arrow, PointerShape.Hand, PointerShape.Arrow], pointer.Shown);

        app.Click("SearchButton");
        var field = OnScreen.Controls.OfType<EditText>().First();
        // The field's position is measured from the middle of the window and the pointer's from
        // its corner, so half the window is added.
        app.Host.MovePointer(field.position + Screen.Size / 2);
        app.Host.Step(2);
        Assert.Equal(PointerShape.Text, pointer.Shown[^1]);
    }
}
