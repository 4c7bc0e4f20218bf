/*
 * Checks that TextLog writes a message of several lines as one entry, with the level on its first
 * line only.
 */
using Tricube.Engine.Services;

namespace Tricube.Engine.Tests.Services;

public class TextLogTests
{
    [Theory]
    [InlineData("cannot open /home/a\n[info] Opened the save", "[warning] cannot open /home/a\n    [info] Opened the save\n")]
    [InlineData("one\r\n[error] two\rthree\u2028four", "[warning] one\n    [error] two\n    three\n    four\n")]
    [InlineData("plain", "[warning] plain\n")]
    public void A_message_with_line_breaks_is_one_entry_whose_further_lines_are_indented(string message, string written)
    {
        // A fixed line ending keeps the expected text the same on each platform.
        var writer = new StringWriter { NewLine = "\n" };

        new TextLog(writer, LogLevel.Debug).Warn(message);

        Assert.Equal(written, writer.ToString());
    }
}
