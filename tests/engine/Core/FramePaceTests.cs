namespace Tamu.Engine.Tests;

public sealed class FramePaceTests
{
    // A power of two, so that the times add up exactly: a quarter of a second is sixteen frames.
    const double Frame = 1 / 64.0;

    // A frame a character: '#' draws a picture, '.' draws none, 'I' and 'i' are the same after input. The loop has rested
    // before the first frame, and after each frame whose answer is 'r'. After a picture of something that moves, the
    // seventeenth frame without one is the first to rest.
    public static TheoryData<string, string, string> Frames() => new()
    {
        { "the caret's turns", "#..#..", "--r--r" },
        { "a change drawn in two frames", "##..", "---r" },
        { "a change that starts a motion", "#.#.#" + Dots(19), Runs(21) + "rrr" },
        { "a change that starts a motion drawn every frame", "#####" + Dots(19), Runs(21) + "rrr" },
        { "a slow motion, drawn every fifth frame", "I....#....#....#" + Dots(18), Runs(32) + "rr" },
        { "a picture after input", "I" + Dots(18), Runs(17) + "rr" },
        { "input soon after a lone picture", "#.i" + Dots(16), Runs(17) + "rr" },
        { "the caret's turn once a click's frames are over", "I" + Dots(17) + "#..", Runs(17) + "r--r" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_loop_rests_soon_after_a_change_that_does_not_move_and_a_quarter_second_after_one_that_does(
        string what, string frames, string rests)
    {
        var pace = new FramePace();
        bool rested = true;
        var answers = new char[frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            char frame = frames[i];
            rested = pace.Rests(100 + i * Frame, frame is '#' or 'I', rested, char.IsLetter(frame));
            answers[i] = rested ? 'r' : '-';
        }
        Assert.True(rests == new string(answers), $"{what}: {new string(answers)}");
    }

    static string Dots(int count) => new('.', count);

    static string Runs(int count) => new('-', count);
}
