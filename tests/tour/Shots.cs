/*
 * Holds the tour as a table, in the order in which a full run takes it. Building the table runs no
 * step: an entry's Arrange is called later, with a Visitor newly started for that shot, and the
 * picture is taken when it returns. Date, Size, Online and AtSplash are used while the visitor
 * starts, before Arrange, whereas Display matters only to the photograph. An entry that arranges
 * nothing, such as "opening", therefore shows the app as the start left it.
 */
namespace Tamu.Marovia.Tour;

/// <summary>
/// A shot's name is both its argument on the command line and the name of its PNG file. It must be
/// unique, or Find would return the first of the two and a full run would overwrite one picture
/// with the other, and it must be fit for a file name.
/// </summary>
static class Shots
{
    /// <summary>
    /// The steps of a chain depend on their order. TrueScale comes first, as distances are worked
    /// out in the scale then in force; Visit precedes Look, which measures from the selected body;
    /// Roll and LookDown come last, as a later flight could undo their tilt. In Look, 0 degrees
    /// from the Sun shows the lit side and 180 the dark one, so "earth" uses 35 and "earth-night"
    /// 135. The window of a contact sheet must fit its rows: 1980 / 9 columns gives tiles of 220,
    /// and with captions of 26, seven rows take 1722 of the 1730 pixels.
    /// </summary>
    public static Shot[] All { get; } =
    [
        new("search", visitor => visitor.Click("SearchButton")),
        new("info-text", visitor => visitor.Visit("jupiter").Click("InfoButton").Click("About")),
        new("info-figures", visitor => visitor.Visit("mars").Click("InfoButton").Click("Figures")),
        new("info-interior", visitor => visitor.Click("InfoButton").Click("Interior").Wait(4).Click("Interior")),
        new("gallery", visitor => visitor.OpenGallery()) { Online = true },
        new("gallery-picture", visitor => visitor.OpenGallery().Enlarge("thumb_1").Click("PictureInfoButton"))
        {
            Online = true,
        },
        new("splash", _ => { }) { AtSplash = true },
        new("time", visitor => visitor.Visit("jupiter").Look(35, 12, 0.3f).Click("clock").Click("hour").Click("Forward")),
        new("portrait", visitor => visitor.Visit("saturn").Look(fromSun: 50, above: 0, screenSize: 0.2f).Click("clock"))
        {
            Date = new(2017, 6, 15, 12, 0, 0),
            Size = (480, 854),
        },
        new("menu", visitor => visitor.Click("MenuButton")),
        new("help", visitor => visitor.Click("MenuButton").Click("How to use it").Click("Travelling in time")),
        new("news", visitor => visitor.Visit("saturn").Look(50, 0, 0.2f).Click("MenuButton").Click("News").WaitForPictures())
        {
            Online = true,
        },
        new("news-article", visitor =>
            visitor.Click("MenuButton").Click("News").Click("Saturn's rings turn edge-on").WaitForPictures())
        {
            Online = true,
            Size = (480, 854),
        },
        new("opening", _ => { }),
        new("earth", visitor => visitor.TrueScale().Visit("earth").Look(fromSun: 35, above: 18, screenSize: 0.82f)),
        new("earth-night", visitor => visitor.TrueScale().Visit("earth").Look(fromSun: 135, above: 20, screenSize: 0.82f))
        {
            Date = new(2025, 12, 21, 20, 0, 0),
        },
        new("moon", visitor => visitor.TrueScale().Visit("moon").LookFromPlanet(screenSize: 0.82f))
        {
            Date = new(2025, 6, 6, 0, 0, 0),
        },
        new("sun", visitor => visitor.TrueScale().Visit("sun").Wait(13)),
        new("sunrise", visitor => visitor.TrueScale().Visit("earth").Look(fromSun: 158, above: -4, screenSize: 0.7f)),
        new("sun-from-neptune", visitor => visitor.TrueScale().Visit("neptune").Look(fromSun: -155, above: 8, screenSize: 0.4f)),
        new("comet-nucleus", visitor => visitor.Visit("1P_Halley").Look(fromSun: 60, above: 15, screenSize: 0.4f)),
        new("comet-nucleus-near", visitor => visitor.Visit("1P_Halley").Look(fromSun: 60, above: 15, screenSize: 0.4f))
        {
            Date = new(1986, 2, 20, 0, 0, 0),
        },
        new("mars", visitor => visitor.TrueScale().Visit("mars").Look(fromSun: 35, above: 10, screenSize: 0.8f)),
        new("jupiter", visitor => visitor.TrueScale().Visit("jupiter").Look(fromSun: -30, above: 5, screenSize: 0.8f)),
        new("saturn", visitor => visitor.TrueScale().Visit("saturn").Look(fromSun: 50, above: 0, screenSize: 0.55f))
        {
            Date = new(2017, 6, 15, 12, 0, 0),
        },
        new("comet", visitor => visitor.TrueScale().Visit("halebopp").LookFrom(32_000, above: 10, around: 90).Roll(24))
        {
            Date = new(1997, 4, 1, 12, 0, 0),
        },
        new("station", visitor => visitor.TrueScale().Visit("sat25544").WaitForPass(north: 24, east: -62).LookDown(34, 22, 1)),
        new("hubble", visitor => visitor.TrueScale().Visit("sat20580").WaitForPass(north: -8, east: -125).LookDown(30, 42, 1)),
        new("bodies", ContactSheet.OfAllBodies) { Size = (1980, 1730) },
        new("spacecraft", ContactSheet.OfSpacecraft) { Size = (2000, 1290) },
        new("interiors", ContactSheet.OfInteriors) { Size = (1900, 820) },
        new("inner-system", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 98_000, above: 33)),
        new("outer-system", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 1.9e6f, above: 35)),
        new("orrery", visitor => visitor.Visit("sun").LookFrom(distance: 1900, above: 22, around: 275)),
        new("stars", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 4e10f, above: 20, around: 180)),
        new("orion", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 1e10f, above: 17, around: 358)),
        new("plough", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 2e9f, above: -44, around: 65)),
        new("milky-way", visitor => visitor.TrueScale().Visit("neptune").LookFrom(distance: 60, above: 12, around: 175)),
        new("betelgeuse", visitor => visitor.TrueScale().VisitStar("Betelgeuse")),
        new("info-star", visitor => visitor.VisitStar("Rigel").Click("InfoButton").Click("About")),
        new("neighbours", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 5e12f, above: 20, around: 196)),
        new("galaxy-near", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 2e13f, above: 25, around: 210)),
        new("galaxy", visitor => visitor.TrueScale().Visit("sun").LookFrom(distance: 1.7e14f, above: 25, around: 242)),
        new("anaglyph", visitor => visitor.Visit("saturn").Show(States.DisplayMode.Anaglyph).Look(40, 0, screenSize: 0.4f))
        {
            Date = new(2017, 6, 15, 12, 0, 0),
        },
        new("second-window", visitor => visitor.ConnectScreen(1280, 720).Visit("jupiter").Look(30, 15, 0.3f)) { Display = 1 },
        new("stereo-tv", visitor => visitor.ConnectScreen(1280, 720).Show(States.DisplayMode.StereoTV)) { Display = 1 },
    ];

    /// <summary>
    /// Matches the exact name, case included, and gives null for an unknown one. The program checks
    /// its arguments this way before it takes the first picture, so a mistyped name stops the run
    /// before anything is written.
    /// </summary>
    public static Shot? Find(string name) => Array.Find(All, shot => shot.Name == name);
}
