namespace Tamu.Engine;

/// <summary>Tells a write that failed for want of room on the disk from other failures, so that the user hears of it.</summary>
public static class DiskSpace
{
    // The system's numbers: no room left on the device, the user's quota spent; on Windows, the disk full, twice over.
    const int NoRoomLeft = 28, QuotaSpent = 122;
    const int DiskFull = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Whether the failure, or one that it wraps, is a disk that is full.</summary>
    public static bool IsFull(Exception? failure)
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            if (failure is IOException { HResult: NoRoomLeft or QuotaSpent or DiskFull or HandleDiskFull })
                return true;
        }
        return false;
    }
}
