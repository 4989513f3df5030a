/*
 * Checks that LogText.Quote puts text between quotes, escapes line breaks and invisible characters
 * so that an entry stays on one line, and turns null into an empty quotation.
 */
namespace Korvane.Platform.Tests.Diagnostics;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("FiestaWRC", "\"FiestaWRC\"")]
    [InlineData("a\r\nInfo: b", "\"a\\r\\nInfo: b\"")]
    [InlineData("say \"hi\" \\o", "\"say \\\"hi\\\" \\\\o\"")]
    [InlineData("\u202Eevil\u200B\u2028", "\"\\u202Eevil\\u200B\\u2028\"")]
    [InlineData("\u001B[2J", "\"\\u001B[2J\"")]
    [InlineData(null, "\"\"")]
    public void OnlyPrintableTextIsWrittenAsItIs(string? text, string logged) => Assert.Equal(logged, LogText.Quote(text));

    [Fact]
    public void ALongTextIsCutAndSaysSo()
    {
        var logged = LogText.Quote(new string('\n', 1000));

        // The limit counts characters before escaping, and the dots stand outside the closing
        // quote.
        Assert.Equal($"\"{string.Concat(Enumerable.Repeat(@"\n", LogText.Longest))}\"...", logged);
    }
}
