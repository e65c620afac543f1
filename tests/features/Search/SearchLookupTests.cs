/*
 * Pins down how SearchIndex and SearchEngine find, rank and store items. Most tests build items
 * with Item, put them into an index through IndexOf or straight into an engine, run a lookup that
 * fills the shared list found, and compare the names in Found, joined by bars, so order counts as
 * much as content. The others check the steps beneath a lookup: merging an item's texts, cutting a
 * query into words and choosing the place of a new item.
 */
using System.Globalization;
using Tamu.Interface;

namespace Tamu.Features.Tests;

public sealed class SearchLookupTests
{
    List<SearchItem> found = [];

    string Found => string.Join('|', found.Select(item => item.displayName));

    /// <summary>
    /// The name is not added as a search text here; the index takes it from displayName, so an item
    /// without texts, such as Omars, is still found.
    /// </summary>
    static SearchItem Item(string name, int rank = 0, params string[] texts)
    {
        var item = new SearchItem { displayName = name, Priority = rank, isSelectable = true, isSearchable = true };
        foreach (string text in texts)
            item.AddSearchString(text, (int)SearchWordPriority.NameOfObject, subwords: true);
        return item;
    }

    static SearchIndex IndexOf(params SearchItem[] items)
    {
        var index = new SearchIndex();
        foreach (var item in items)
            index.AddItem(item);
        return index;
    }

    [Theory]
    [InlineData("mars", true, "Mars Express|Mars|Omars Mars|Orbiter")]
    [InlineData("mars", false, "Mars Express|Mars|Omars Mars|Omars|Orbiter")]
    [InlineData("ab", false, "aab")]
    [InlineData("M31", true, "M 31")]
    [InlineData("", true, "")]
    public void Names_come_before_texts_and_every_occurrence_counts(string query, bool wordStarts, string expected)
    {
        // Orbiter has the highest rank but matches by its text alone, so it comes last. Omars Mars
        // holds the query twice and passes Omars, which was added earlier and drops out when a
        // match must start a word. In "aab" the match for "ab" begins at the second letter, after
        // a false start at the first.
        IndexOf(Item("Orbiter", 9, "mars odyssey"), Item("Omars"), Item("Mars"), Item("Omars Mars"), Item("Mars Express", 1),
            Item("aab"), Item("M 31")).FindExactSubsting(query, ref found, wordStarts);
        Assert.Equal(expected, Found);
    }

    [Fact]
    public void Each_keystroke_finds_what_a_fresh_lookup_finds_as_items_arrive_and_text_is_deleted()
    {
        // One index and one result list serve the whole sequence, so anything remembered from the
        // previous keystroke is put to the test. "sat" is repeated while Sat arrives, and going
        // from "sat" back to "sa" with matches inside words must bring in Tsar, which the narrower
        // result did not hold.
        var index = IndexOf(Item("Saturn"), Item("Sat 2"), Item("Mars", 0, "red planet"), Item("Tsar"));
        (string Query, bool WordStarts, string Expected, SearchItem? ArrivesBefore)[] keystrokes =
        [
            ("s", true, "Saturn|Sat 2", null),
            ("sa", true, "Saturn|Sat 2", null),
            ("sat", true, "Saturn|Sat 2|Satellite", Item("Satellite")),
            ("sat", true, "Saturn|Sat 2|Satellite|Sat", Item("Sat")),
            ("sa", false, "Saturn|Sat 2|Satellite|Sat|Tsar", null),
            ("sar", false, "Tsar", null),
            ("s", true, "Saturn|Sat 2|Satellite|Sat", null),
            ("p", true, "Mars", null),
            ("pl", true, "Mars", null),
            (" p", true, "", null),
        ];
        foreach (var (query, wordStarts, expected, arrives) in keystrokes)
        {
            if (arrives is not null)
                index.AddItem(arrives);
            index.FindExactSubsting(query, ref found, wordStarts);
            Assert.True(expected == Found, $"{query}: {Found}");
        }
    }

    [Fact]
    public void Further_words_narrow_the_result_with_or_without_local_indices()
    {
        // Star is in all 400 items and red in n7 alone. White and red both occur in the index but
        // in no common item, so that query must end empty. The round without local indices has to
        // run first, because the same index is filled for the second.
        var index = IndexOf([.. Enumerable.Range(0, 400).Select(i => Item($"n{i}", 0, "star", i == 7 ? "red" : "white"))]);
        (string[] Words, string Expected)[] queries =
            [(["sta", "re"], "n7"), (["star", "red", "dwarf"], ""), (["star", "red", "st"], "n7"), (["star", "white", "red"], "")];
        foreach (bool local in new[] { false, true })
        {
            if (local)
                index.FillLocalSearchIndices();
            Assert.Equal(local, index.LocalSearchIndices.Count > 0);
            foreach (var (words, expected) in queries)
            {
                index.FindExactSubsting(words, ref found, prefixMatching: true);
                Assert.True(expected == Found, $"{string.Join(' ', words)}, local {local}: {Found}");
            }
        }
    }

    [Theory]
    [InlineData("halley's", "Halley")]
    [InlineData("Halley’s", "Halley")]
    [InlineData("HALLEY`S", "Halley")]
    [InlineData("İo", "Io")]
    [InlineData("ıo", "Io")]
    [InlineData("Ío", "Io")]
    [InlineData("IO", "Io")]
    [InlineData("Júpiter", "Jupiter")]
    [InlineData("jupiter", "Jupiter")]
    [InlineData("ceres", "Cérès")]
    [InlineData("CÉRÈS", "Cérès")]
    [InlineData("木星", "木星")]
    // A Greek letter alone is its name, as in a star's designation; in a Greek word it stays a letter.
    [InlineData("α Cen", "Alpha Centauri")]
    [InlineData("Α CEN", "Alpha Centauri")]
    [InlineData("π3 Ori", "Pi3 Orionis")]
    [InlineData("δια", "Δίας")]
    public void Accents_case_and_apostrophes_are_folded_on_both_sides(string query, string expected)
    {
        var index = IndexOf(
            Item("Halley", 0, "1P/Halley", "Halley’s Comet"), Item("Io"), Item("Jupiter", 0, "Júpiter"), Item("Cérès"), Item("木星"),
            Item("Alpha Centauri"), Item("Pi3 Orionis"), Item("Δίας"));
        index.FindExactSubsting(query, ref found, prefixMatching: true);
        Assert.Equal(expected, Found);
        // The added word "jup" fits Jupiter alone, so any other query must now come out empty.
        index.FindExactSubsting(["jup", query], ref found, prefixMatching: true);
        Assert.Equal(expected == "Jupiter" ? "Jupiter" : "", Found);
    }

    [Fact]
    public void A_slice_takes_in_only_so_many_new_items()
    {
        SearchItem a = Item("a"), b = Item("b"), c = Item("c");
        // The item a is added twice but uses up one of the two places; if it counted twice, b
        // would be left uninitialized.
        IndexOf(a, a, b, c).UpdateIndex(2);
        Assert.Equal((true, false), (b.Initialized, c.Initialized));
    }

    [Fact]
    public void Near_misses_are_found_by_distance_and_by_shared_run()
    {
        var index = IndexOf(Item("Saturn"), Item("Neptune"), Item("Titan"));
        Assert.Equal(5, index.FindMinDiff("neptonx", ref found));
        Assert.Equal("Neptune", found[0].displayName);
        Assert.Equal(400.2f, index.FindMaxSubstring("itan", ref found), 1e-3f);
        // Saturn shares the three letters "tur" and Neptune the four of "eptu"; the longer run
        // wins and Saturn is not listed.
        index.FindMaxSubstring(["tur", "eptu"], ref found);
        Assert.Equal("Neptune", Found);
    }

    [Fact]
    public void A_text_gives_way_only_to_one_that_covers_it()
    {
        var item = new SearchItem();
        item.AddSearchString("Mars Express", 3, subwords: true);
        item.AddSearchString("mars", 1, subwords: false);
        item.AddSearchString("exp", 4, subwords: false);
        item.AddSearchString("express", 2, subwords: false);
        // The expected numbers are sixteen times the priority passed in, plus one: 1 gives 17, 2
        // gives 33, 3 gives 49. "exp" is dropped because "mars express" already covers it with a
        // lower number, while "mars" and "express" stay because theirs are lower than that of the
        // longer text.
        Assert.Equal([("mars", 17), ("express", 33), ("mars express", 49)], item.searchTexts!.Select(t => (t.text, t.orderedPriority)));
    }

    /// <summary>
    /// The bar separates words, so a space in an expected value lies inside one word. 2019 has no
    /// 29 February, hence year and month stay together and the day is split off; a month of one
    /// digit joins nothing.
    /// </summary>
    [Theory]
    [InlineData("M 31", "m31")]
    [InlineData("m/31", "m|31")]
    [InlineData("NORAD 25544", "norad id25544")]
    [InlineData("cospar 1998-067A", "cospar id1998 067a")]
    [InlineData("Alpha Centauri ", "alpha|centauri")]
    [InlineData("17 05 2020", "17 05 2020")]
    [InlineData("eclipse 08 2017", "eclipse|08 2017")]
    [InlineData("2019 02 29", "2019 02|29")]
    [InlineData("2020 5 17", "2020|5|17")]
    public void Designations_and_dates_stay_one_word(string query, string words) =>
        Assert.Equal(words, string.Join('|', new SearchEngine().PrepareSearchWordArray(query)));

    /// <summary>
    /// Ranks run downwards. Where a lower rank follows, the place is behind the equals: 3 into "5 3
    /// 1" gives 2. Where the equals end the list, it is before the last of them: 3 into "5 3 3"
    /// also gives 2.
    /// </summary>
    [Theory]
    [InlineData("", 3, 0)]
    [InlineData("5 3 1", 6, 0)]
    [InlineData("5 3 1", 4, 1)]
    [InlineData("5 3 1", 3, 2)]
    [InlineData("5 3 1", 0, 3)]
    [InlineData("3", 3, 0)]
    [InlineData("5 3", 3, 1)]
    [InlineData("5 3", 4, 1)]
    [InlineData("5 3 3", 3, 2)]
    [InlineData("3 3 3 1", 3, 3)]
    [InlineData("9 7 5 3 1", 2, 4)]
    public void An_item_goes_to_its_rank_and_before_the_last_of_its_equals(string ranks, int rank, int place)
    {
        var engine = new SearchEngine();
        // Dropping empty entries lets the case without ranks build an empty engine; int.Parse
        // would throw on an empty string.
        foreach (string each in ranks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            engine.AddItem(Item("Io", int.Parse(each, CultureInfo.InvariantCulture)));
        Assert.Equal(place, engine.BinarySearch(Item("Io", rank)));
    }

    [Fact]
    public void An_item_added_again_moves_to_its_new_rank_without_pushing_the_others_out_of_order()
    {
        var engine = new SearchEngine();
        var items = new[] { Item("A", 9, "star"), Item("B", 7, "star"), Item("C", 5, "star"), Item("D", 3, "star") };
        foreach (var item in items)
            engine.AddItem(item);
        // The rank changes while the item still sits at its old place, so the list is out of order
        // when it is added again. The ranks end as 7, 5, 4, 3, with no item listed twice.
        items[0].Priority = 4;
        engine.AddItem(items[0]);
        engine.AddItem(items[2]);

        engine.FindExactSubsting("star", ref found);
        Assert.Equal("B|C|A|D", Found);
    }

    [Fact]
    public void The_ranked_lookup_orders_catalogue_entries_by_number_and_the_rest_by_match()
    {
        var engine = new SearchEngine();
        foreach (var item in new[] { Item("B", 0, "hd100", "red giant"), Item("C", 5, "giant red"), Item("A", 0, "hd12", "red") })
            engine.AddItem(item);
        // By number 12 comes before 100, though as text "hd100" would sort first. For "red", C
        // comes last in spite of its rank of 5, since its text does not begin with the word.
        engine.FindExactSubsting("hd1", ref found);
        Assert.Equal("A|B", Found);
        engine.FindExactSubsting("red", ref found);
        Assert.Equal("A|B|C", Found);
        engine.FindExactSubsting(["red", "giant"], "red giant", ref found);
        Assert.Equal("B|C", Found);
    }
}
