/*
 * Downloads the stub server's satellite list, parses the two element lines of each row and
 * propagates each set a year ahead, so that bad sample data fails here.
 */
using Tamu.Astronomy.Satellites;
using Tamu.Network;

namespace Tamu.Service.Media.Tests;

public class StubSatellitesTests : OnlineMediaTest
{
    [Fact]
    public void The_sample_element_sets_are_valid_and_do_not_decay()
    {
        // 365 days × 24 hours × 60 minutes, counted from each set's own epoch.
        const double MinutesInAYear = 525_600;
        var url = Server.Url("/-/categories/MaroviaLite/satellites");
        Answer<DownloadFile.DownloadStatus>(done => DownloadFile.Load(url, Home["sets"], status => done(status)));

        var sets = Json.Parse(File.ReadAllText(Home["sets"])).Member("rows").Elements().Select(row => row.Member("doc"))
            .Select(doc => ElementSet.Parse(doc.Member("tle1").AsText()!, doc.Member("tle2").AsText()!)).ToList();
        Assert.Equal(13, sets.Count);
        Assert.All(sets, set => Assert.True(new Sgp4(set).TryPropagate(MinutesInAYear, out _, out _)));
    }
}
