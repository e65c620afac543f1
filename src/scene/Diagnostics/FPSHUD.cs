using Tamu.Interface;

/// <summary>Shows the frame rate in the top left corner of a development build: yellow below 30, red below 10.</summary>
public sealed class FPSHUD : Component
{
    const float Smooth = 30;
    const float Crawling = 10;

    /// <summary>Seconds between readings. While the rate is low, the mean runs on over ever more frames instead.</summary>
    public float updateInterval = 0.5f;

    TextMesh? label;
    float accum;
    int frames;
    float timeleft;

    public float fps { get; private set; }

    static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    protected override void Start()
    {
        timeleft = updateInterval;
        if (!IsDevelopmentBuild)
            return;
        var holder = SceneObject.AddChild("FPS");
        holder.Layer = Layers.Named(InterfaceLayers.Top);
        label = holder.Add(new TextMesh { FontSize = (int)(14 * Screen.Scale), Anchor = TextAnchor.UpperLeft });
    }

    protected override void Update()
    {
        if (label is null || Time.Delta <= 0)
            return;
        label.Transform.Position = new Vector3(-Screen.Width / 2f, Screen.Height / 2f, 0);
        timeleft -= Time.Delta;
        accum += 1 / Time.Delta;
        frames++;
        if (timeleft > 0)
            return;

        fps = accum / frames;
        label.Text = $"{fps:F2} FPS";
        label.Color = fps < Crawling ? Color.Red : fps < Smooth ? Color.Yellow : Color.Green;
        if (fps >= Smooth)
            (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
