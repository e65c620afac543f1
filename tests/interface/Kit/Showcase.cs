/*
 * Fills one screen with the kit's controls in many kinds and states, with fixed texts, so that
 * they can be seen and driven together. Build lays out a background picture, floating buttons, a
 * side panel and three cards, and hands the contents of the panel and each card to a method of its
 * own. The picture is computed, so it needs no asset. SettingsList supplies the rows of the side
 * panel, and Read loads a page into the web view inside the reader card.
 */
using Tamu.Interface.Menu;

namespace Tamu.Interface.Tests;

/// <summary>A screen with every control of the kit on it.</summary>
sealed class Showcase : Control
{
    public static void Build(Showcase screen)
    {
        screen.Fill();
        screen.AddPicture("Sky").SetTexture(Sky());
        screen.AddIconButton("Search", "search", ButtonKind.Floating).AtRight(16).AtTop(16);
        screen.AddIconButton("Share", "share-2", ButtonKind.Floating).AtRight(68).AtTop(16);
        screen.AddIconToggle("Play", "play", "pause", ButtonKind.Floating).AtRight(120).AtTop(16);
        screen.AddSpinner("Drum", 240).AtRight(16);
        screen.AddBubble("Bubble", "Drag to travel in time").AtRight(16).AtBottom(16);
        BuildSettings(screen.Add<Panel>("Settings").AsSidePanel());
        // Cards are placed by fixed numbers: this one ends at 424 + 368 = 792, and the right
        // column starts 24 further on and ends at 1176. The alert ends at 88 + 312 = 400, with 16
        // left before the reader. Changing one size means moving its neighbours.
        BuildControls(screen.AddCard("Controls").AtLeft(424).AtTop(24).Sized(368, 672));
        BuildAlert(screen.AddCard("Alert").AtLeft(816).AtTop(88).Sized(360, 312));
        BuildReader(screen.AddCard("Reader").AtLeft(816).AtTop(416).Sized(360, 240));
    }

    /// <summary>
    /// Looked up by path on each read, so the names "Reader", "Inside" and "Page" must match those
    /// given while building; otherwise the result is null.
    /// </summary>
    public WebView Page => this.GetChild<WebView>("Reader/Inside/Page")!;

    /// <summary>Shows a page in the reader.</summary>
    public void Read(string address)
    {
        Page.SetVisibility(true);
        Page.LoadURL(address);
    }

    /// <summary>The page that the reader shows, with a picture at "sky.png".</summary>
    public const string Article = """
        <html><head><title>Rings</title><script>document.body.innerHTML = ''</script></head><body>
        <h2>The rings of Saturn</h2>
        <p>Seven main rings, named in the order of their <a href="#found">discovery</a>, circle the planet.</p>
        <img src="sky.png" width="320" height="180" alt="">
        <ul><li>Mostly water ice</li><li>Up to a kilometre thick</li><li>Thinnest near the Cassini Division</li></ul>
        <p id="found">Galileo saw them first, in 1610, but could not tell what they were.</p>
        </body></html>
        """;

    /// <summary>
    /// Computes the picture anew at each call, at 640 by 360, twice the size at which the article
    /// shows it.
    /// </summary>
    public static byte[] SkyPicture() => Sky().EncodeToPng();

    static void BuildSettings(Panel panel)
    {
        panel.AddTitleBar("Settings", close: true);
        // The top border leaves room for the title bar, and the list takes the rest of the panel's
        // height.
        panel.AddList<SettingsList>("List").FillY(Kit.BarHeight, 0);
    }

    static void BuildControls(Control card)
    {
        card.AddLabel("Name", "Saturn", TextRole.Display).FillX(24).AtTop(20);
        card.AddLabel("Kind", "Gas giant · sixth from the Sun", TextRole.Secondary).FillX(24).AtTop(56);
        card.AddTabs("Tabs", "About", "Figures", "Moons", "Gallery").FillX(24).AtTop(96);
        card.AddLabel("Text", "Its rings are hundreds of thousands of kilometres across, yet mostly only ten metres thick.")
            .FillX(24).AtTop(148).Wrapping();
        card.AddSlider("Slider").FillX(32).AtTop(216);
        card.AddRangeSlider("Range").FillX(32).AtTop(260);
        card.AddCheckBox("Off").AtLeft(12).AtTop(308);
        card.AddCheckBox("On").AtLeft(56).AtTop(308).On = true;
        card.AddSwitch("SwitchOff").AtLeft(120).AtTop(308);
        card.AddSwitch("SwitchOn").AtLeft(176).AtTop(308).On = true;
        card.AddBusyIndicator("Busy").AtRight(24).AtTop(318);
        card.AddButton("Link", "Read more", ButtonKind.Link).AtLeft(24).AtTop(364).Wide(152);
        card.Add<ButtonDisabled>("Disabled").AsButton("Download", ButtonKind.Primary)
            .AtRight(24).AtTop(364).Wide(152).Enabled = false;
        card.AddTextField("Field", "Search bodies and stars", "search").FillX(24).AtTop(428);
        // Built before the label beside it, which needs its width: the left border is 24 + width +
        // a gap of 8.
        var struck = BuildStruckName(card.Add<CrossedText>("Struck").AtLeft(24).AtTop(488).High(18));
        card.AddLabel("Status", "a dwarf planet since 2006", TextRole.Secondary).FillX(32 + struck.DesignSize.x, 24).AtTop(488);
        card.Add<ScrollingText>("Marquee").AsLabel("Comet 67P/Churyumov–Gerasimenko, the first comet to be landed on",
            TextRole.Caption).FillX(24).AtTop(524).High(20)._waitTime = 1;

        // Leaves out icons whose names end in "-hand"; the rest come in the order of the
        // dictionary's keys.
        var icons = Art.Artwork.Icons.Keys.Where(name => !name.EndsWith("-hand", StringComparison.Ordinal));
        // A grid of ten columns and up to three rows. Index 13 is column 3 and row 1, so left 24 +
        // 3 * 33 = 123 and top 568 + 32 = 600. The row relies on integer division before the
        // multiplication.
        foreach (var (index, icon) in icons.Take(30).Index())
            card.AddIcon(icon, icon).AtLeft(24 + index % 10 * 33).AtTop(568 + index / 10 * 32).Tinted("secondaryTextColor");
    }

    static CrossedText BuildStruckName(CrossedText struck)
    {
        // The label starts empty because the text is set on the parent below, once both the label
        // and the line are there.
        struck.AddLabel("Text", "", TextRole.Body).Fill();
        struck.AddBox("Line", "secondaryTextColor").CenterX().CenterY().High(1);
        struck.colorTag = "secondaryTextColor";
        struck.Text = "Pluto";
        return struck;
    }

    static void BuildAlert(Control card)
    {
        card.AddCroppedPicture("Picture", Kit.ControlRadius).FillX(16).AtTop(16).High(112).SetTexture(Sky());
        card.AddLabel("Title", "Enjoying the view?", TextRole.Title).FillX(24).AtTop(144);
        card.AddLabel("Text", "Tell us what you think. It takes a minute and helps a great deal.", TextRole.Secondary)
            .FillX(24).AtTop(180).Wrapping();
        card.AddButton("Later", "Not now").AtLeft(24).AtBottom(24).Wide(150);
        // Two buttons of 150 with 24 at each side leave a gap of 12 in the card's 360.
        card.AddButton("Send", "Send feedback", ButtonKind.Primary).AtRight(24).AtBottom(24).Wide(150);
    }

    static void BuildReader(Control card)
    {
        // Keeps the page 1 inside the card's edge. This group is also a step in the path that Page
        // looks up.
        var clip = card.AddGroup("Inside").Fill(1);
        clip.Add<WebView>("Page").Fill();
        card.AddNotice("Notice", "wifi-off", "The gallery could not be loaded. Check your connection.").Hidden();
    }

    static Texture2D Sky()
    {
        const int Width = 640, Height = 360;
        var pixels = new Color32[Width * Height];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Distance from a circle of radius 320 centred at (380, -140), outside the picture:
            // negative within it, positive beyond it. Its arc reaches row -140 + 320 = 180, half
            // the height.
            float distance = Vector2.Distance(new Vector2(i % Width, i / Width), new Vector2(380, -140)) - 320;
            // The colour is full on the arc and fades on both sides, sharply outside and slowly
            // inside: it falls to about 0.37 at 12 beyond the arc, but only at 110 within it.
            pixels[i] = new Color(0.2f, 0.42f, 0.8f) * MathF.Exp(-MathF.Abs(distance) / (distance > 0 ? 12 : 110));
            // Makes the pixel opaque, whatever alpha the multiplication left.
            pixels[i].a = 255;
        }
        return new Texture2D(new Picture(Width, Height, pixels)) { Wrap = TextureWrap.Clamp };
    }

    internal sealed class SettingsList : ListControl
    {
        /// <summary>
        /// The first index is the section and the second the row. A row without a comment gets the
        /// lower height, and the counts below come from these arrays, so adding a row here is
        /// enough.
        /// </summary>
        static readonly (string Icon, string Title, string? Comment)[][] Rows =
        [
            [("orbit", "Orbits", null), ("tag", "Labels", "Names of planets, moons and stars"), ("volume-2", "Sound", null)],
            [
                ("languages", "Language", null),
                ("ruler", "Units", "Kilometres"),
                ("glasses", "A title far too long to fit on one line of a narrow panel", null),
            ],
            [.. Enumerable.Range(1, 20).Select(number => ("satellite", $"Satellite {number}", (string?)null))],
        ];

        public override int SectionCount() => Rows.Length;

        public override int ItemCount(int section) => Rows[section].Length;

        public override float GetHeaderSpace(int section) => Kit.HeaderHeight;

        public override float GetItemSpace(int section, int index) =>
            Rows[section][index].Comment is null ? Kit.RowHeight : Kit.TallRowHeight;

        /// <summary>
        /// Needs a title for each section of Rows; a further section without one would fail with an
        /// index out of range.
        /// </summary>
        public override Control CreateHeader(int section) =>
            this.Build<Control>("Header", header => header.AsHeader(new[] { "Scene", "General", "Satellites" }[section]));

        public override Control CreateItem(int section, int index) => this.Build<ListItem>("Row", row =>
        {
            var (icon, title, comment) = Rows[section][index];
            (row.AsRow().Title, row.Comment) = (title, comment);
            row.Left = row.AddIcon("Icon", icon).Tinted("secondaryTextColor");
            // Only the first section has switches, the first two of them on. In the others the
            // cast below gives null and the setting is skipped.
            row.Right = section == 0 ? row.AddSwitch("Switch") : row.AddChevron();
            (row.Right as Switcher)?.On = index < 2;
            // Uses the same method that tells the list how much space to keep, so the row and its
            // slot agree.
            row.UpdateHeight(GetItemSpace(section, index));
            // The last row of a section goes without a separator, as nothing follows it there.
            row.UpdateBottomSeparator(IsLastItemInSection(section, index) ? SeparatorState.None : SeparatorState.Bordered);
        });
    }
}
