/*
 * Checks the help lists as the menu shows them: questions and answers, how-to pages and glossary,
 * and the string tables behind them. Most tests open a list on a MenuStage and read its Items,
 * while the FAQ tests also call FAQProvider directly to download, unpack or build the questions.
 * Shipped questions are used as long as LocalizationDir holds no files; an unpacked archive takes
 * their place. Downloading and unpacking finish over later frames, so tests step the host until
 * the files show the result.
 */
using Tamu.Interface.Menu;
using Tamu.Interface.Menu.Tests;
using Tamu.Stub;

namespace Tamu.Tests;

public sealed class HelpListTests
{
    [Fact]
    public void A_question_leads_to_its_answer_and_the_answer_back_to_the_top()
    {
        using var stage = new MenuStage();
        stage.OpenList("HELP_FAQ");
        int count = FAQProvider.FAQItemsCount;
        // All questions come first and all answers after them, so the answer to the question at
        // index i is at count + i.
        Assert.Equal(("q2", "a2"), (stage.Items[1].Name, stage.Items[count + 1].Name));
        Assert.Empty(Directory.GetFiles(FAQProvider.LocalizationDir));

        stage.Click(stage.Items[1].Control);
        stage.Host.Run(3);
        var answer = stage.Items[count + 1].Control;
        Assert.Equal("How exact are the positions?", answer.Title);
        // At gives the centre of a row and y grows upwards, so adding half the height gives its
        // top edge. It must come to rest at 664, which is 56 below the top of the 720 high stage.
        Assert.Equal(720 - 56, MenuStage.At(answer).y + answer.size.y / 2, 1f);

        stage.Click(answer);
        stage.Host.Run(3);
        Assert.Equal(0, stage.List.scrollPosition);
    }

    [Theory]
    [InlineData("de")]
    [InlineData("zh_TW")]
    public void A_language_without_answers_is_lent_the_English_ones(string language)
    {
        using var stage = new MenuStage();
        // An empty menu is enough, because CreateFAQ is called directly. The language is set
        // before that call, which must choose the texts by it.
        stage.Open("""{ "MENU": [] }""");
        Localization.activeLanguage = language;
        var section = Assert.Single(FAQProvider.CreateFAQ(stage.Controller, MenuBuilder.Instance, stage.List.Transform));
        Assert.Equal("Are sizes and distances to scale?", section.Item(0).Control.Title);
        // The English texts are lent only: no file is written for the language that lacks them.
        Assert.Empty(Directory.GetFiles(FAQProvider.LocalizationDir));
    }

    [Fact]
    public void A_downloaded_archive_replaces_the_shipped_questions()
    {
        using var server = new StubServer().WithAllServices();
        using var stage = new MenuStage();
        AppSettings.Set("staticFileServer", server.Address);
        FAQProvider.PrepareFAQ("");
        // The second call comes while the first download is still under way and must not start
        // another; the single request counted at the end proves it.
        FAQProvider.PrepareFAQ("");
        stage.Host.StepUntil(() => FAQProvider.RequiredFAQFilesExist("en"));

        stage.OpenList("HELP_FAQ");
        // Four items are two questions followed by their two answers, so index 1 is the second
        // question of the archive.
        Assert.Equal((4, "Is there sound in space?"), (stage.Items.Count, stage.Items[1].Control.Title));
        Assert.True(FAQProvider.RequiredFAQFilesExist("en"));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_bad_archive_is_deleted()
    {
        using var stage = new MenuStage();
        Utils.WriteAllText(FAQProvider.ArchivePath, "rubbish");
        FAQProvider.ExtractFAQ(FAQProvider.ArchivePath);
        // The deletion may come some frames after ExtractFAQ returns, so it is waited for.
        stage.Host.StepUntil(() => !File.Exists(FAQProvider.ArchivePath));
        Assert.False(FAQProvider.RequiredFAQFilesExist("en"));
    }

    [Theory]
    [InlineData("HOWTO_TIME", "HowTo2", "<color=#f0f3f8ff>Pick a step</color>\nClick the year")]
    [InlineData("menuGlossary", "Glossary2", "<color=#f0f3f8ff>Anaglyph</color>\nTwo pictures")]
    public void Numbered_texts_become_paragraphs_under_their_headings(string list, string name, string start)
    {
        using var stage = new MenuStage();
        stage.OpenList(list);
        Assert.Equal(name, stage.Items[1].Name);
        Assert.StartsWith(start, stage.Items[1].Control.Title);
        // An underscore, as in the list name HOWTO_TIME, would hint at a key shown in place of its
        // text.
        Assert.DoesNotContain(stage.Items, item => item.Control.Title.Contains('_'));
    }

    [Fact]
    public void The_time_pages_say_which_zone_and_calendar_the_clock_reads_how_to_go_far_and_that_light_time_is_left_out()
    {
        using var stage = new MenuStage();
        stage.OpenList("HOWTO_TIME");
        // All pages are joined, so a sentence may move from one to another without breaking the
        // test.
        string text = string.Join('\n', stage.Items.Select(item => item.Control.Title));
        Assert.Contains("local time", text);
        Assert.Contains("Dates before 15 October 1582 are in the Julian calendar", text);
        Assert.Contains("hold Page Up or Page Down", text);
        Assert.Contains("not where it is seen from the Earth", text);
    }

    /// <summary>A key given twice keeps only its last text, so whatever the first said is lost without a word.</summary>
    [Fact]
    public void No_shipped_table_gives_a_key_twice()
    {
        using var stage = new MenuStage();
        string[] tables = Directory.GetFiles(Application.AssetPath("Localization"), "*.strings");
        // Without this check a wrong folder would yield no tables and the test would pass for
        // nothing.
        Assert.NotEmpty(tables);
        // Cuts each line after its second quotation mark, so "q1" = "Why?" gives "q1" with its
        // quotes. Grouping is done within each table, since the same key in two languages is no
        // repetition. Lines that do not begin with a quotation mark are passed over.
        var repeated = tables.SelectMany(table => File.ReadLines(table)
                .Where(line => line.StartsWith('"'))
                .Select(line => Path.GetFileName(table) + " " + line[..(line.IndexOf('"', 1) + 1)])
                .GroupBy(key => key)
                .Where(group => group.Count() > 1)
                .Select(group => group.Key));
        Assert.Empty(repeated);
    }
}
