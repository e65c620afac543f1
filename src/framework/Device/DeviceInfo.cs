namespace Tamu;

/// <summary>What the host says about the machine. The defaults describe an anonymous desktop.</summary>
public sealed record DeviceInfo
{
    static readonly DeviceInfo Anonymous = new();

    public static DeviceInfo Current => Host.Find<DeviceInfo>() ?? Anonymous;

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = "Unknown";

    /// <summary>The system's version, such as "14" or "6.1.0".</summary>
    public string Release { get; init; } = "";

    public int? AndroidSdkLevel { get; init; }

    /// <summary>Language, "_" and country; the country may be empty.</summary>
    public string Locale { get; init; } = "en_US";

    public bool Is24HourClock { get; init; } = true;

    /// <summary>Held in the hand, and so nearer to the eyes than a monitor.</summary>
    public bool IsHandheld { get; init; }

    public bool IsAutoRotateOn { get; init; } = true;

    /// <summary>The whole display in pixels; null when it is the app's screen.</summary>
    public (int Width, int Height)? DisplaySize { get; init; }

    /// <summary>The part of the screen that nothing covers, in pixels from the bottom left; null for all of it.</summary>
    public Rect? SafeArea { get; init; }

    public long MemoryMegabytes { get; init; }

    public string Processor { get; init; } = "Unknown";

    public int ProcessorCount { get; init; } = 1;

    public bool HasAccelerometer { get; init; }

    public bool HasGyroscope { get; init; }

    public bool HasLocationService { get; init; }

    /// <summary>Package names of the other apps on the device.</summary>
    public IReadOnlyList<string> InstalledPackages { get; init; } = [];
}
