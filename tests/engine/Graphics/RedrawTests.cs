/*
 * Checks when a frame counts as due and how much of the display it needs. A test builds a scene,
 * draws it, makes a change and asks again; a false after a drawn frame shows that the new state
 * has become the base of comparison. Make and MakeFlat turn a row's name into its change, so
 * tables and switches have to agree. The area test stops short of drawing its change and asks
 * Redraw what is due and where. Fading and Hooked sit on the main camera as an effect and a hook
 * that report changes through Looks.
 */
namespace Tamu.Engine.Tests;

public sealed class RedrawTests : IDisposable
{
    // With a 90° view 200 pixels high, a unit 5 ahead spans 20 pixels.
    const float Pixel = 1 / 20f;

    static readonly ShaderProperty Tint = "_Tint";

    /// <summary>
    /// Declared first: field initializers run in textual order, and the host has to exist before
    /// the camera and the light are made.
    /// </summary>
    readonly TestHost host = new(400, 200);
    readonly Camera camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 90 });
    readonly Fading fading;
    readonly Hooked hooked;
    readonly MeshRenderer quad;
    readonly Light light = new SceneObject("Light") { Transform = { Position = new(0, 0, 10) } }.Add(new Light());

    public RedrawTests()
    {
        fading = camera.SceneObject.Add(new Fading());
        hooked = camera.SceneObject.Add(new Hooked());
        var thing = new SceneObject("Thing") { Transform = { Position = new(0, 0, 5) } };
        quad = thing.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row names a change and tells whether it must lead to a drawn frame. The name has to
    /// match a case in Make, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", false },
        { "moved a tenth of a pixel", false },
        { "moved a pixel", true },
        { "moved a pixel up", true },
        { "turned by a pixel at its edge", true },
        { "moved far out of view", true },
        { "given its colour again", false },
        { "given another colour", true },
        { "given a following value", false },
        { "given another texture", true },
        { "a texture's pixels changed", true },
        { "the pixels changed of a texture given since", true },
        { "a keyword turned on", true },
        { "its mesh refilled", true },
        { "its renderer turned off", true },
        { "a new renderer in view", true },
        { "a new renderer behind the camera", false },
        { "a renderer out of view turned off", false },
        { "the camera's background", true },
        { "a global value", true },
        { "an image effect's value", true },
        { "what a render hook draws", true },
        { "the light's intensity", true },
        { "the light moved", true },
        { "the light moved a tenth of a pixel", false },
        { "put before an equal in the hierarchy", true },
        { "asked for", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_drawn_only_when_it_would_look_different(string change, bool drawn)
    {
        var texture = new Texture2D(2, 2);
        // Given before the first frame, so that a later change to its pixels concerns a texture
        // already drawn.
        quad.Material.MainTexture = texture;
        Assert.True(Frame(), "The first frame is always drawn.");
        // Nothing has changed since, so a frame drawn here would make every row below meaningless.
        Assert.False(Frame());

        Make(change, texture);

        Assert.Equal(drawn, Frame());
        // A change is drawn once and then counts as seen, even when it was a mere request.
        Assert.False(Frame());
    }

    [Fact]
    public void A_slow_motion_is_drawn_each_time_it_has_added_up_to_a_visible_step()
    {
        Frame();
        var drawn = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            quad.Transform.Position += new Vector3(0.1f * Pixel, 0, 0);
            drawn.Add(Frame());
        }

        // The comparison is with the last drawn frame, not with the last one simulated. Shifts of
        // 0.1 and 0.2 pixels are let pass, 0.3 is drawn and becomes the new base, and three more
        // steps reach the next one. Comparing neighbouring frames instead would never show the
        // motion.
        Assert.Equal([false, false, true, false, false, true], drawn);
    }

    [Fact]
    public void Renderers_that_only_stand_in_another_order_of_the_renderers_list_ask_for_no_frame()
    {
        // The list puts its last renderer in the place of one switched off, and one switched on at its end: a renderer of
        // another camera that goes and comes back, as the markers' do, leaves those in view as they were, in another order.
        var other = new SceneObject("Other") { Transform = { Position = new(2, 0, 5) } }
            .Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        var elsewhere = new SceneObject("Elsewhere") { Layer = 5 }.Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        // Leaves the renderer on layer 5 outside this camera's view, while it still takes a place
        // in the renderers list.
        camera.CullingMask = 1 << Layers.Default;
        Frame();
        Assert.False(Frame());

        quad.Enabled = false;
        // Off and on again between two frames: the quad has only changed its place in the list,
        // and no frame saw it gone.
        quad.Enabled = true;
        Assert.False(Frame());
        elsewhere.Enabled = false;
        Assert.False(Frame());
        // A real change must still be noticed after the reordering, and be matched to the right
        // renderer.
        other.Material.Color = Color.Red;
        Assert.True(Frame());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_globe_just_out_of_view_asks_for_no_frame_as_it_turns(bool givenBounds)
    {
        // The view's upper edge rises at 45°: a ball of radius 0.5 at a height of 5.85, 5 ahead, lies 0.6 beyond it, while the
        // corners of its box reach 0.71 towards it, and sweep round as the ball turns. A mesh whose shader puts its vertices
        // on such a ball says so with its bounds.
        var mesh = Primitives.Sphere(0.5f);
        // The same ball, once with the bounds and radius that the mesh has from its making, and
        // once with both given by hand. The outcome has to be the same.
        if (givenBounds)
            (mesh.Bounds, mesh.Radius) = (new Bounds(Vector3.Zero, Vector3.One), 0.5f);
        var ball = new SceneObject("Ball") { Transform = { Position = new(0, 5.85f, 5) } }
            .Add(new MeshRenderer { Mesh = mesh, Material = new("Unlit/Color") });
        Frame();
        Assert.False(Frame());

        ball.Transform.EulerAngles = new(0, 20, 0);
        Assert.False(Frame());
        // At a height of 5.5 the centre is 0.5 / √2 = 0.35 beyond the edge, less than the radius
        // of 0.5, so the ball now reaches into view.
        ball.Transform.Position = new(0, 5.5f, 5);
        Assert.True(Frame());
    }

    [Fact]
    public void A_rounding_error_at_the_end_of_a_long_thing_that_reaches_the_eye_asks_for_no_frame()
    {
        // Half a unit ahead, a pixel is 1/200 unit; the rod's near end lies a millionth of a unit before the eye.
        var rod = new SceneObject("Rod")
        {
            Transform = { Position = new(0.2f, 0, 0.5f), EulerAngles = new(0, 180, 0), LocalScale = new(0.01f, 0.01f, 1 - 2e-6f) },
        }.Add(new MeshRenderer { Mesh = Primitives.Sphere(0.5f), Material = new("Unlit/Color") });
        Frame();
        Assert.False(Frame());

        // At the rod's middle this is 0.0002 pixels. At its near end, a millionth of a unit ahead,
        // a pixel is only 1e-8 units, so the same shift comes to about 100 pixels there. Judging
        // by that end alone would draw a frame for a rounding error.
        rod.Transform.Position += new Vector3(1e-6f, 0, 0);
        Assert.False(Frame());
        // A whole pixel at the rod's middle, which has to be drawn.
        rod.Transform.Position += new Vector3(1 / 200f, 0, 0);
        Assert.True(Frame());
    }

    [Fact]
    public void A_turn_too_small_to_show_asks_for_no_frame_from_a_corner_far_outside_the_view()
    {
        // The beam reaches 285 units to the side, 89° from the view's axis, as a long orbit does beyond the screen's edge.
        new SceneObject("Beam") { Transform = { Position = new(0, 0, 5), LocalScale = new(570, 0.01f, 1) } }
            .Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });
        Frame();
        Assert.False(Frame());

        // A hundredth of a degree moves the middle of the view by 0.02 pixels and its edges by 0.1: there, 89° out, by
        // 65 pixels, which a frame need not show.
        camera.Transform.EulerAngles = new(0, 0.0115f, 0);
        Assert.False(Frame());
        // Now the middle of the view moves by 100 × tan 0.6°, about one pixel, and that has to
        // show.
        camera.Transform.EulerAngles = new(0, 0.6f, 0);
        Assert.True(Frame());
    }

    [Fact]
    public void What_moves_by_itself_or_waits_for_a_drawn_frame_is_drawn_in_every_frame()
    {
        var text = new SceneObject("Text") { Transform = { Position = new(0, 0, 5) } }.Add(new TextMesh { Text = "Io" });
        Frame();
        Assert.False(Frame());

        // New text is a single change: one frame, then rest again.
        text.Text = "Europa";
        Assert.True(Frame());
        Assert.False(Frame());

        // The source reads uTime, so its look may differ in every frame without any value being
        // set. Nothing calls flicker in this text; the mention is enough.
        quad.Material.Shader = Shader.Parse("#pragma shader Test\nfloat flicker() { return sin(uTime); }");
        Assert.True(Frame());
        Assert.True(Frame());
        Assert.True(Frame());

        quad.Enabled = false;
        // This frame takes the flickering quad off the picture; after it nothing in view depends
        // on time.
        Frame();
        Assert.False(Frame());
        // A routine waiting for the end of a frame needs one to be drawn, though nothing looks
        // different. It is done within that frame, so the next one is not asked for.
        var routine = quad.StartRoutine(EndOfFrame());
        Assert.True(Frame());
        Assert.True(routine.IsDone);
        Assert.False(Frame());
    }

    /// <summary>
    /// Each row names a change for MakeFlat and the rectangles it makes due, from left to right.
    /// Null means that no area is told.
    /// </summary>
    public static TheoryData<string, PixelRect[]?> Areas() => new()
    {
        // The caret spans 216 to 224 across and 96 to 104 up, the beacon -4 to 4; two pixels are added round a change.
        { "the caret's colour", [new(214, 94, 12, 12)] },
        { "the caret moved by three pixels", [new(214, 94, 15, 12)] },
        { "the caret gone", [new(214, 94, 12, 12)] },
        { "a new caret at the left", [new(14, 94, 12, 12)] },
        { "the caret moved out of the display", [new(214, 94, 12, 12)] },
        // Two changes far apart are two rectangles, without the space between them; the beacon's right edge, four pixels
        // in, comes out of the projection a hair beyond, and so takes one pixel more.
        { "the caret put after the beacon in the hierarchy", [new(0, 94, 7, 12), new(214, 94, 12, 12)] },
        { "the caret's colour, and the beacon moved a tenth of a pixel", [new(0, 94, 7, 12), new(214, 94, 12, 12)] },
        // The shadow's reach is a unit of the caret's own, eight pixels, on every side.
        { "the caret with a caption's shadow", [new(206, 86, 28, 28)] },
        { "the flat camera's size", null },
        { "the flat camera's background", null },
        { "a quad in the scene", null },
        { "the caret with an image effect on its camera", null },
        { "the caret's camera drawing into a texture", null },
        { "the caret drawn as points", null },
        { "the caret with a shader that moves its corners", null },
        { "a global value", null },
        { "asked for", null },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_change_in_a_flat_camera_tells_the_area_it_needs(string change, PixelRect[]? area)
    {
        // A half height of 100 units over 200 pixels makes one unit one pixel, with the origin at
        // pixel (200, 100). The caret, at 20 and 8 wide, so spans 216 to 224, and the beacon, at
        // -200, lies half beyond the left edge.
        var flat = new SceneObject("Flat camera").Add(new Camera
        {
            Depth = 1,
            Orthographic = true,
            OrthographicSize = 100,
            NearClip = -100,
            FarClip = 100,
            ClearMode = ClearMode.Depth,
            CullingMask = 1 << 5,
        });
        // The main camera's effect and hook are switched off, which leaves plain drawing. The row
        // about an image effect adds one of its own.
        fading.Enabled = hooked.Enabled = false;
        var caret = FlatQuad("Caret", new(20, 0, 0), 8);
        var beacon = FlatQuad("Beacon", new(-200, 0, 0), 8);
        Frame();
        Assert.False(Frame());

        MakeFlat(change, flat, caret, beacon);

        // Asked directly and without Frame, since drawing would use up the change whose area is
        // wanted. The first check makes sure that something is due, so that a null area below
        // cannot simply mean that nothing changed.
        Assert.NotEqual(Redraw.NothingDue, Redraw.FirstDue());
        Assert.Equal(area, Rectangles(Redraw.DueArea));
    }

    /// <summary>From left to right.</summary>
    static PixelRect[]? Rectangles(PixelRegion? region) => region is { } parts
        ? [.. Enumerable.Range(0, parts.Count).Select(i => parts[i]).OrderBy(rect => rect.X)]
        : null;

    /// <summary>
    /// Layer 5 is the only one in the flat camera's mask. The scale gives the side in pixels, as a
    /// unit is a pixel there.
    /// </summary>
    static MeshRenderer FlatQuad(string name, Vector3 place, float size) =>
        new SceneObject(name) { Layer = 5, Transform = { Position = place, LocalScale = new(size, size, 1) } }
            .Add(new MeshRenderer { Mesh = Primitives.Quad(), Material = new("Unlit/Color") });

    void MakeFlat(string change, Camera flat, MeshRenderer caret, MeshRenderer beacon)
    {
        switch (change)
        {
            case "the caret's colour, and the beacon moved a tenth of a pixel":
                caret.Material.Color = Color.Red;
                // A shift of a tenth of a pixel is too small to make a frame due, but once the
                // caret does so, the beacon's place is drawn afresh too and has to be in the area.
                beacon.Transform.Position += new Vector3(0.1f, 0, 0);
                break;
            case "the caret with a caption's shadow":
                // The shader shifts the mesh by one of its own units, right and down, in pass 0
                // and not at all in pass 1. The area grows on all sides nonetheless: 8 pixels, and
                // on either side 8 of reach and 2 of margin, make 28.
                caret.Material.Shader = Shader.Parse("#pragma shader Shadowed\n#include \"PixelSnap.glsl\"\nuniform vec4 _Color = vec4(1);\n"
                    + "#ifdef VERTEX\nvoid main() { gl_Position = _Color.a > 0.0 ? projectSnapped(aPosition + vec3(1, -1, 0) * float(1 - PASS)) : vec4(2, 2, 2, 1); }\n"
                    + "#else\nvoid main() { fragColor = vec4(1); }\n#endif");
                break;
            case "the caret's colour":
                caret.Material.Color = Color.Red;
                break;
            case "the caret moved by three pixels":
                // The old place, 214 to 226, and the new one, 217 to 229, overlap and so become
                // one rectangle 15 wide.
                caret.Transform.Position += new Vector3(3, 0, 0);
                break;
            case "the caret gone":
                caret.Enabled = false;
                break;
            case "a new caret at the left":
                // Its centre falls on pixel 200 - 180 = 20, so it spans 16 to 24, or 14 to 26 with
                // the margin.
                FlatQuad("Left caret", new(-180, 0, 0), 8);
                break;
            case "the caret moved out of the display":
                // The new place lies beyond the 400 pixels of the display, so only the one it left
                // has to be drawn.
                caret.Transform.Position = new(1000, 0, 0);
                break;
            case "the caret put after the beacon in the hierarchy":
                // Neither quad has moved, but their drawing order has changed, so the places of
                // both are due.
                caret.Transform.SiblingIndex = int.MaxValue;
                break;
            case "the flat camera's size":
                flat.OrthographicSize = 90;
                break;
            case "the flat camera's background":
                flat.BackgroundColor = Color.Blue;
                break;
            case "a quad in the scene":
                quad.Material.Color = Color.Red;
                break;
            case "the caret with an image effect on its camera":
                // By itself this colour would give the caret's rectangle, as in the plain row. The
                // effect added next has to take that answer back, since an effect can spread a
                // change over the whole picture.
                caret.Material.Color = Color.Red;
                flat.SceneObject.Add(new Fading());
                break;
            case "the caret's camera drawing into a texture":
                // Again a change with a known area, which must no longer be told once the camera
                // draws elsewhere.
                caret.Material.Color = Color.Red;
                flat.TargetTexture = new RenderTexture(400, 200);
                break;
            case "the caret drawn as points":
                caret.Mesh!.Topology = MeshTopology.Points;
                break;
            case "the caret with a shader that moves its corners":
                // The corners land three times as far out as the mesh says, 24 pixels across
                // instead of 8, so a rectangle worked out from the mesh would cut the picture off.
                caret.Material.Shader = Shader.Parse(
                    "#pragma shader Wide\n#ifdef VERTEX\nvoid main() { gl_Position = uModelViewProjection * vec4(aPosition * 3.0, 1); }\n#else\nvoid main() { fragColor = vec4(1); }\n#endif");
                break;
            case "a global value":
                // A global can be read by any shader, so no one renderer's rectangle bounds the
                // change.
                Shader.Globals.SetFloat(Tint, 3);
                break;
            case "asked for":
                // A request says nothing of where, so no area can be given.
                Redraw.Request();
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    sealed class Fading : Component, IImageEffect
    {
        public float Width;

        /// <summary>
        /// Stands for all that the effect's picture depends on. A new field that alters the picture
        /// has to enter this value, or its changes would go undrawn; here a Width of 3 instead of 0
        /// changes the hash.
        /// </summary>
        public int Looks => Width.GetHashCode();

        /// <summary>
        /// Left empty, as these tests look at whether a frame is drawn and not at its pixels.
        /// </summary>
        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
        }
    }

    sealed class Hooked : Component, IRenderHook
    {
        public Color Tint = Color.White;

        /// <summary>
        /// The same rule as for the effect: what the hook draws has to be told by this value.
        /// </summary>
        public int Looks => Tint.GetHashCode();

        protected override void OnAfterRender()
        {
        }
    }

    static IEnumerator<Wait> EndOfFrame()
    {
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Runs one frame and returns whether it was drawn. The clock goes first so that the simulation
    /// sees the new time, and the drawing decision comes last so that it sees what the simulation
    /// moved.
    /// </summary>
    bool Frame()
    {
        host.Clock.Advance(TestHost.FrameTime);
        Runtime.Simulate();
        return Runtime.DrawIfChanged();
    }

    void Make(string change, Texture2D texture)
    {
        var material = quad.Material;
        switch (change)
        {
            case "nothing":
                break;
            case "moved a tenth of a pixel":
                quad.Transform.Position += new Vector3(0.1f * Pixel, 0, 0);
                break;
            case "moved a pixel":
                quad.Transform.Position += new Vector3(Pixel, 0, 0);
                break;
            case "moved a pixel up":
                quad.Transform.Position += new Vector3(0, Pixel, 0);
                break;
            case "turned by a pixel at its edge":
                // Half a unit from the centre, a pixel is a tenth of a radian, 5.7°.
                quad.Transform.EulerAngles = new(0, 0, 6);
                break;
            case "moved far out of view":
                // Behind the camera the quad itself is not drawn, but the picture still shows it
                // at its old place, so one more frame is needed.
                quad.Transform.Position = new(0, 0, -5);
                break;
            case "given its colour again":
                // Setting an equal value must not count: values are compared, not calls.
                material.Color = material.Color;
                break;
            case "given another colour":
                material.Color = new Color(0.5f, 0.5f, 0.5f);
                break;
            case "given a following value":
                // Setting a following value asks for no frame, whereas the same property set as a
                // global does.
                material.SetFollowingVector(Tint, new Vector4(1, 2, 3, 4));
                break;
            case "given another texture":
                material.MainTexture = new Texture2D(2, 2);
                break;
            case "a texture's pixels changed":
                // Four colours for the 2 by 2 texture. The material keeps the same texture, so the
                // change can be noticed only through the texture itself.
                texture.SetPixels32([Color.Red, Color.Red, Color.Red, Color.Red]);
                texture.Apply();
                break;
            case "the pixels changed of a texture given since":
                var other = new Texture2D(2, 2);
                material.MainTexture = other;
                // Draws the newly given texture first, so that the pixels changed next are the
                // only change left to find.
                Assert.True(Frame());
                other.SetPixels32([Color.Red, Color.Red, Color.Red, Color.Red]);
                other.Apply();
                break;
            case "a keyword turned on":
                material.EnableKeyword("NIGHT");
                break;
            case "its mesh refilled":
                // The copied vertices equal the old ones. Refilling a mesh counts as a change all
                // the same.
                quad.Mesh!.Vertices = quad.Mesh.Vertices.ToArray();
                break;
            case "its renderer turned off":
                quad.Enabled = false;
                break;
            case "a new renderer in view":
                new SceneObject("Other") { Transform = { Position = new(1, 0, 5) } }.Add(new MeshRenderer { Mesh = Primitives.Quad() });
                break;
            case "a new renderer behind the camera":
                // Nothing of it can be seen from the camera, so a larger number of renderers alone
                // is no reason for a frame.
                new SceneObject("Other") { Transform = { Position = new(0, 0, -5) } }.Add(new MeshRenderer { Mesh = Primitives.Quad() });
                break;
            case "a renderer out of view turned off":
                // Enabled before the quad and another in view, which it stood before in the renderers' order.
                quad.Enabled = false;
                var behind = new SceneObject("Behind") { Transform = { Position = new(0, 0, -5) } }.Add(new MeshRenderer { Mesh = Primitives.Quad() });
                quad.Enabled = true;
                new SceneObject("Other") { Transform = { Position = new(1, 0, 5) } }.Add(new MeshRenderer { Mesh = Primitives.Quad() });
                // Settles the two added renderers, so that only the switching off below is judged.
                Frame();
                // Switching it off also moves another renderer into its place in the list, which
                // must not pass for a change in view.
                behind.Enabled = false;
                break;
            case "the camera's background":
                camera.BackgroundColor = Color.Blue;
                break;
            case "a global value":
                Shader.Globals.SetFloat(Tint, 2);
                break;
            case "an image effect's value":
                fading.Width = 3;
                break;
            case "what a render hook draws":
                hooked.Tint = Color.Red;
                break;
            case "the light's intensity":
                light.Intensity = 2;
                break;
            case "the light moved":
                // Twice as far as the quad, a pixel is twice as long.
                light.Transform.Position += new Vector3(2 * Pixel, 0, 0);
                break;
            case "the light moved a tenth of a pixel":
                // At 10 ahead this is 0.1 of a pixel, below what counts as visible, as for the
                // quad.
                light.Transform.Position += new Vector3(0.2f * Pixel, 0, 0);
                break;
            case "put before an equal in the hierarchy":
                // Both are drawn at the same distance, so the first in the hierarchy is drawn under the other.
                new SceneObject("Twin") { Transform = { Position = new(0, 0, 5) } }.Add(new MeshRenderer { Mesh = Primitives.Quad() });
                Frame();
                // Puts the quad after its twin, so the two are now drawn in the opposite order and
                // the other one ends on top. Neither has moved, so only the order can tell of the
                // change.
                quad.Transform.SiblingIndex = int.MaxValue;
                break;
            case "asked for":
                Redraw.Request();
                break;
            default:
                // A misspelt row fails here instead of passing as a change that did nothing.
                throw new ArgumentException(change);
        }
    }
}
