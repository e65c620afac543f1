/*
 * Lowers the process's soft limit of open files, lets DescriptorLimit raise it and reads the
 * result back from the system.
 */
using static Tamu.Desktop.DescriptorLimit;

namespace Tamu.Desktop.Tests;

public sealed class DescriptorLimitTests
{
    const int OpenFiles = 7;

    [Fact]
    public void A_low_limit_of_open_files_is_raised_as_far_as_the_system_lets_a_user()
    {
        Assert.True(OperatingSystem.IsLinux(), "The limit is asked of Linux.");
        Assert.Equal(0, GetLimit(OpenFiles, out var before));
        // Twice the needed number is already enough, so the test shows that Raise goes on to the
        // hard limit and does not stop at the need.
        ulong low = 2 * DescriptorLimit.Needed;
        Assert.True(before.Maximum > low, $"The hard limit of {before.Maximum} leaves no room to lower the soft one.");

        Assert.Equal(0, SetLimit(OpenFiles, before with { Current = low }));
        try
        {
            Assert.Null(DescriptorLimit.Raise());
            Assert.Equal(0, GetLimit(OpenFiles, out var after));
            Assert.Equal(before.Maximum, after.Current);
        }
        finally
        {
            // The limit holds for the whole process, so other tests would inherit the lowered one.
            SetLimit(OpenFiles, before);
        }
    }
}
