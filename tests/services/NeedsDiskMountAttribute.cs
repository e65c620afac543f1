namespace Tamu.Testing;

/// <summary>A test that is skipped, saying why, where this process may not mount a small disk to fill.</summary>
sealed class NeedsDiskMountAttribute : FactAttribute
{
    public NeedsDiskMountAttribute()
    {
        if (!SmallDisk.CanMount)
            Skip = "A full disk is made by mounting a small one, which only the superuser may";
    }
}
