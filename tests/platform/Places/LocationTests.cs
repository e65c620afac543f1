/*
 * Checks the distance and text of a Location and the way LocationManager runs a search and the
 * compass. Watch provides a scripted Receiver and writes the manager's events into one list, so
 * their order can be compared. The Receiver never reports success from RequestLocation or Update,
 * so a search in these tests ends by running out of time. Time moves only as the tests step the
 * host.
 */
using Tamu.LocationService;

namespace Tamu.Tests;

public sealed class LocationTests : IDisposable
{
    readonly TestHost app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// From 179 to -179 is 2 degrees across the date line, not 358. At latitude 60 a degree of
    /// longitude is half as long as at the equator. Latitude 95 counts as 90, which leaves 1 degree
    /// from 89.
    /// </summary>
    [Theory]
    [InlineData(0, 179, 0, -179, 222638.98158654716)]
    [InlineData(60, 0, 60, 1, 55659.7462)]
    [InlineData(89, 10, 95, 10, 110946.25761481376)]
    public void Distance_takes_the_short_way(double lat1, double lon1, double lat2, double lon2, double metres) =>
        Assert.Equal(metres, new Location(lat1, lon1, 0).Distance(new Location(lat2, lon2, 0)), 0.001);

    /// <summary>
    /// Longitude 190 wraps to 170 west. Minutes are cut, so 12.9999999 stays at 12° 59', but a gap
    /// as small as 0.00000000001 is taken as a rounding error and gives 13°.
    /// </summary>
    [Theory]
    [InlineData(55.5, 190, true, "55° 30' 00''N 170° 00' 00''W")]
    [InlineData(-12.9999999, 0.1, false, "12° 59'S 0° 06'E")]
    [InlineData(12.99999999999, 0, true, "13° 00' 00''N 0° 00' 00''E")]
    public void A_place_reads_as_truncated_degrees_and_minutes(double lat, double lon, bool isLong, string text) =>
        Assert.Equal(text, new Location(lat, lon, 0).ToString(isLong));

    [Fact]
    public void Only_a_real_change_of_place_is_announced()
    {
        var (service, events) = Watch(new Receiver());
        // The minutes take the sign of the degrees, giving -10.5. The next assignment has the same
        // place under another name and so raises no event.
        service.CurrentLocation = new Location(Location.DegToDec(-10, 30, 0), 2, 3);
        service.CurrentLocation = new Location(-10.5, 2, 3) { Name = "Same" };
        // The place is the same, but another time zone counts as a change.
        service.CurrentLocation = new Location(-10.5, 2, 3) { TimeZone = "Other" };
        service.CurrentLocation = null;
        Assert.Equal(["moved", "moved", "UnableToDetermine"], events);
    }

    [Fact]
    public void A_search_needs_the_user_and_starts_over_after_a_minute()
    {
        var (service, events) = Watch(new Receiver());
        // The two requests made while the service is off give a single error between them.
        LocationManager.Instance.RequestLocation(userRequest: false);
        LocationManager.Instance.RequestLocation(userRequest: true);
        service.IsEnabled = true;
        LocationManager.Instance.RequestLocation(userRequest: true);
        // 236 steps of 0.25 seconds make 59 seconds, so the search is still running.
        app.Step(236, 0.25);
        Assert.Equal(["NotAllowedByUser", "started"], events);
        // Another 2 seconds pass the minute: the search stops, reports TimeOut and starts again.
        app.Step(8, 0.25);
        Assert.Equal(["stopped", "TimeOut", "started"], events[2..]);
    }

    [Fact]
    public void Without_a_receiver_nothing_is_searched_and_the_compass_follows_its_observers()
    {
        var manager = LocationManager.Instance;
        Observer first = new(), second = new();
        manager.RequestLocation(userRequest: true);
        manager.AttachCompassListener(first);
        manager.AttachCompassListener(second);
        // One observer is left, so the compass must stay on until that one is detached too.
        manager.DetachCompassListener(first);
        app.Step();
        Assert.Equal((false, true), (manager.IsUpdating, manager.Compass));
        manager.DetachCompassListener(second);
        Assert.False(manager.Compass);
    }

    static (Receiver, List<string>) Watch(Receiver service)
    {
        Host.Provide<ILocationService>(service);
        List<string> events = [];
        LocationManager.Instance.OnStarted += () => events.Add("started");
        LocationManager.Instance.OnStopped += () => events.Add("stopped");
        LocationManager.Instance.OnError += error => events.Add(error.ToString());
        LocationManager.Instance.OnLocationUpdated += _ => events.Add("moved");
        return (service, events);
    }

    sealed class Observer : ICompassObserver;

    sealed class Receiver : BaseLocationService
    {
        public bool IsEnabled { get; set; }

        /// <summary>
        /// A search starts although this stays false, once IsEnabled is true.
        /// </summary>
        public override bool IsLocationServiceAllowed => false;

        public override bool IsLocationServiceEnabledByUser => IsEnabled;

        public override bool RequestLocation(bool userRequest) => false;

        public override bool Update() => false;
    }
}
