/*
 * Pins down how LogText.Quoted turns outside text into one quoted line, so that a value holding a
 * line break cannot pass for a log entry of its own.
 */
using Tricube.Engine.Services;

namespace Tricube.Engine.Tests.Services;

public class LogTextTests
{
    [Theory]
    [InlineData("", "\"\"")]
    [InlineData("nope", "\"nope\"")]
    [InlineData("Grüße, 日本語 🎲", "\"Grüße, 日本語 🎲\"")]
    [InlineData("say \"yes\"", "\"say \\\"yes\\\"\"")]
    [InlineData(@"C:\new", "\"C:\\\\new\"")]
    [InlineData("no\n[error] forged line", "\"no\\n[error] forged line\"")]
    [InlineData("a\r\nb\tc", "\"a\\r\\nb\\tc\"")]
    [InlineData("bell\a nul\0 esc\u001b[31m", "\"bell\\u0007 nul\\u0000 esc\\u001b[31m\"")]
    [InlineData("next\u0085line\u2028sep\u2029para", "\"next\\u0085line\\u2028sep\\u2029para\"")]
    [InlineData("right\u202eto left", "\"right\\u202eto left\"")]
    public void Outside_text_is_one_quoted_line_with_quotes_backslashes_and_invisible_characters_escaped(string value, string logged)
    {
        var quoted = LogText.Quoted(value);

        Assert.Equal(logged, quoted);
        // U+2028 and U+2029 break lines but are not control characters to char.IsControl, so they
        // are named separately. U+202E is not caught here either; only its own row covers it.
        Assert.DoesNotContain(quoted, c => char.IsControl(c) || c is '\u2028' or '\u2029');
    }

    // A lone surrogate cannot stand in an attribute's string, so this case builds its text.
    [Fact]
    public void A_lone_surrogate_is_escaped_and_a_pair_is_kept()
    {
        Assert.Equal("\"lone \\ud800 half, 🎲\"", LogText.Quoted("lone " + (char)0xD800 + " half, 🎲"));
    }
}
