/*
 * Checks that text from outside is escaped and indented on its way into the log, as read back from
 * the host's warnings and errors.
 */
namespace Tamu.Engine.Tests;

public sealed class LogTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A carriage return becomes a visible \r. A new line stays, but is indented by two spaces
    /// unless it is empty or already indented; tabs are kept.
    /// </summary>
    [Theory]
    [InlineData("marovia://x/app/open\r\nError: forged\u001B[31m", "marovia://x/app/open\\r\n  Error: forged\\u001B[31m")]
    [InlineData("a\n\n  b\nc", "a\n\n  b\n  c")]
    [InlineData("a\u0085b\u2028c\u009B2J\0d\te", @"a\u0085b\u2028c\u009B2J\u0000d" + "\te")]
    [InlineData("plain text, é and 東京", "plain text, é and 東京")]
    public void Outside_text_reaches_the_log_without_control_characters_and_starts_no_line(string outside, string logged)
    {
        Log.Warning(outside);
        Assert.Equal(logged, Assert.Single(host.Warnings));
    }

    [Fact]
    public void A_stack_keeps_its_lines_and_no_line_of_a_message_starts_a_line_of_its_own()
    {
        try
        {
            throw new InvalidOperationException("link\r\n0: Error: forged\u001B[2J");
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
        }

        string[] lines = Assert.Single(host.Errors).Split('\n');
        // The message alone makes two lines, so only a third shows that the stack is there.
        Assert.True(lines.Length > 2, "The stack lost its lines.");
        Assert.All(lines[1..], line => Assert.Matches(@"^\s", line));
        Assert.DoesNotContain(lines, line => line.Any(char.IsControl));
    }
}
