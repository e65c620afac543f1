/*
 * Feeds damaged and good inputs to the readers in Readers.All and checks that each copes.
 * ReaderSoak.Run does the damaging and returns the faults it met, so the last test turns it on a
 * reader made to fail, to show that an empty fault list means something. Another test moves
 * satellite orbits to a new day when their first line is short or padded.
 */
using System.Text;
using Tamu.Soak;

namespace Tamu.Robustness.Tests;

/// <summary>Every reader of outside data, fed damaged inputs.</summary>
public class ReaderTests
{
    /// <summary>
    /// Only names become test cases; the test looks its reader up again with Single, so two readers
    /// of one name would fail it.
    /// </summary>
    public static TheoryData<string> Names => [.. Readers.All.Select(reader => reader.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_damaged_input_is_refused_clearly_in_good_time_and_writes_nothing_outside_its_folder(string name)
    {
        using var host = new TestHost();
        var reader = Readers.All.Single(reader => reader.Name == name);

        var result = ReaderSoak.Run(reader, inputs: 300, seed: 3);

        Assert.Empty(result.Faults);
    }

    [Fact]
    public void A_good_sample_is_read_by_every_reader()
    {
        using var host = new TestHost();
        using var folder = new TempFolder();
        foreach (var reader in Readers.All)
        {
            foreach (byte[] sample in reader.Samples)
                reader.Read(sample, folder.Path);
        }
    }

    // A satellites document whose first line is long enough to be read, but stops short of its element number.
    [Theory]
    [InlineData("1 25544U 98067A   24001.50000000  .00016717  00000-0  10270-3 0")]
    [InlineData("   1 25544U 98067A   24001.50000000  .00016717  00000-0  10270-3 0  9992   ")]
    public void An_element_set_with_a_short_or_padded_first_line_can_be_moved_to_another_day(string line1)
    {
        const string Line2 = "2 25544  51.6416 247.4627 0006703 130.5360 325.0288 15.49815308431450";
        var orbit = new SatelliteOrbit("ISS", line1, Line2);

        var moved = orbit.MovedTo(new DateTime(2030, 1, 1));

        Assert.Equal("25544", moved.NoradId);
        // Midnight on 1 January 2030 as a Julian date: 2451544.5 for the start of 2000, plus
        // 10,958 days.
        Assert.Equal(2462502.5, moved.Epoch, 1e-6);
        Assert.NotNull(moved.PositionAt(moved.Epoch));
    }

    [Fact]
    public void The_reader_soak_finds_a_fault_and_keeps_its_input()
    {
        using var folder = new TempFolder();
        // The sample is 11 bytes long, and any other length throws an exception that the last
        // argument, which accepts only FormatException, does not excuse.
        var fragile = new Reader("fragile", [Encoding.UTF8.GetBytes("a good text")], [], (input, _) =>
        {
            if (input.Length != 11)
                throw new InvalidOperationException("cut");
        }, error => error is FormatException);

        var result = ReaderSoak.Run(fragile, inputs: 50, seed: 1, keep: folder.Path);

        Assert.NotEmpty(result.Faults);
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
